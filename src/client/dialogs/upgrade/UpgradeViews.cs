namespace KJGame.Client.Dialogs;

/// <summary>Draws the upgrade page of a building.</summary>
public sealed class BuildingUpgradeView : VillageObjectUpgradeView;

/// <summary>Draws the upgrade page of a trap.</summary>
public sealed class TrapUpgradeView : VillageObjectUpgradeView;

/// <summary>Draws the upgrade page of a spell.</summary>
public sealed class SpellUpgradeView : ResearchPageView;

/// <summary>Draws the upgrade page of a troop or beast.</summary>
public sealed class CharacterUpgradeView : ResearchPageView;

/// <summary>Draws the upgrade page of a hero.</summary>
public sealed class HeroUpgradeView : ResearchPageView;
