namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a building.</summary>
public sealed class BuildingInfoView : VillageObjectInfoView;

/// <summary>Draws the info page of a trap.</summary>
public sealed class TrapInfoView : VillageObjectInfoView;

/// <summary>Draws the info page of a spell.</summary>
public sealed class SpellInfoView : VillageObjectInfoView;

/// <summary>Draws the info page of a troop or beast.</summary>
public sealed class CharacterInfoView : VillageObjectInfoView;

/// <summary>Draws the info page of a hero.</summary>
public sealed class HeroInfoView : VillageObjectInfoView;
