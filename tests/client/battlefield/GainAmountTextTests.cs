namespace KJGame.Client.Tests;

/// <summary>The number that pops up over an object when the player gains something.</summary>
public sealed class GainAmountTextTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0.6f)]
    public void The_number_pops_past_its_templates_size_and_settles_back_on_it(float startScale)
    {
        var (actions, label, done) = (new CCActionManager(), new Node("Amount"), false);
        label.LocalScale = Vector3.Zero;
        actions.AddAction(GainAmountTextView.Rise(startScale, () => done = true), label);
        var largest = 0f;
        for (var step = 0; step < 200 && !done; step++)
        {
            actions.Update(CCActionManager.MaxStep);
            largest = Math.Max(largest, label.LocalScale.X);
        }

        Assert.True(done);
        // A frame rarely falls on the very top of the pop.
        Assert.InRange(largest, 1.1f * startScale, 1.15f * startScale);
        Assert.Equal(startScale, label.LocalScale.X, 3);
    }
}
