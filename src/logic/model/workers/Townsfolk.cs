/*
 * Gives builders and villagers shorthand for the components their states use, along with small
 * actions built on them, so that state classes can be written without looking components up
 * themselves.
 */
namespace KJGame.Logic.Model;

/// <summary>What builders and villagers have and do alike.</summary>
internal static class Townsfolk
{
    extension(Character figure)
    {
        public WorkingVillageObjectComponent Work => figure.RequireComponent<WorkingVillageObjectComponent>();

        public CharacterStateMachineComponent States => figure.RequireComponent<CharacterStateMachineComponent>();

        public PathPlannerComponent Planner => figure.RequireComponent<PathPlannerComponent>();

        public SteeringComponent Steering => figure.RequireComponent<SteeringComponent>();

        public void ChangeState(KJState<Character> state) => figure.States.ChangeState(state);

        public void Play(string animation) =>
            figure.RequireComponent<AnimationComponent>().Play(animation, hasActionFrame: false);

        // The length is drawn from the cosmetic generator, so idling figures never advance the
        // battle's own sequence.
        public void WaitBetween(int minTicks, int maxTicks) =>
            figure.SetWaitingTicks(figure.Village.CosmeticRandom.Next(minTicks, maxTicks));

        // Without a task the figure keeps the direction he has.
        public void FaceWork()
        {
            if (figure.Work.WorkingVillageObject is { } work)
            {
                figure.Face(work.Transform.Pos);
            }
        }
    }
}
