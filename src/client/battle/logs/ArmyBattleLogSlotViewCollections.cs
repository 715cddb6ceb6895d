namespace KJGame.Client.Battle;

// Strips of battle-log slot views of one kind, for templates that keep such a strip apart.

public sealed class CharacterArmyBattleLogSlotViewCollection : VeyraSlotViewCollection<CharacterArmyBattleLogSlotView>;

public sealed class BeastArmyBattleLogSlotViewCollection : VeyraSlotViewCollection<BeastArmyBattleLogSlotView>;

public sealed class SpellArmyBattleLogSlotViewCollection : VeyraSlotViewCollection<SpellArmyBattleLogSlotView>;

public sealed class HeroArmyBattleLogSlotViewCollection : VeyraSlotViewCollection<HeroArmyBattleLogSlotView>;

// The same for the deploy bar's slot views.

public sealed class CharacterEquippedAttackSlotViewCollection : VeyraSlotViewCollection<CharacterEquippedAttackSlotView>;

public sealed class BeastEquippedAttackSlotViewCollection : VeyraSlotViewCollection<BeastEquippedAttackSlotView>;

public sealed class SpellEquippedAttackSlotViewCollection : VeyraSlotViewCollection<SpellEquippedAttackSlotView>;

public sealed class HeroEquippedAttackSlotViewCollection : VeyraSlotViewCollection<HeroEquippedAttackSlotView>;
