namespace KJGame.Logic.Objects;

/// <summary>What a character is there for. The role decides its components and its states.</summary>
public enum CharacterRole
{
    TowerDefender = 0,
    Trooper = 1,
    Villager = 2,
    Builder = 3,
    Camper = 4,
}

/// <summary>What a hero is there for, numbered like the matching <see cref="CharacterRole"/>.</summary>
public enum HeroRole
{
    Trooper = 1,
    Camper = 4,
}
