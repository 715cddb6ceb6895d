/*
 * Pins GetCategory to fixed numbers, which string.GetHashCode could not meet because .NET varies
 * it from process to process.
 */
namespace KJGame.Client.Tests;

/// <summary>The numbers of the named mission categories.</summary>
public sealed class CategoryTests
{
    [Theory]
    [InlineData("BuyVip", 316435470)]
    [InlineData("EquipSpell", -1483480977)]
    [InlineData("", -2128831035)]
    public void ANameHasTheSameNumberOnEveryMachineAndNeverTheTutorials(string name, int expected)
    {
        Assert.Equal(expected, MissionData.GetCategory(name));
        Assert.NotEqual(MissionData.TutorialCategory, MissionData.GetCategory(name));
    }
}
