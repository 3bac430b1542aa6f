namespace BattleField;

/// <summary>What starts a wave.</summary>
public enum WaveBeginType { Time = 1, MonsterCount, Delay }

/// <summary>Whether a wave's monsters come bit by bit or all at once.</summary>
public enum WaveTideType { Duration, Burst }

/// <summary>How a wave shows in the HUD's list.</summary>
public enum WaveType { Hidden = -1, Normal, Boss }

/// <summary>Where a wave's monsters appear.</summary>
public enum MonsterSpawnType { OutRandom, OutAngleRandom, InRandom, PlayerOffset, CirclePlayer, Offset, CirclePoint }

/// <summary>How the monsters of one burst stand to each other.</summary>
public enum MonsterFormationType { Seperate, Round, Arrow, Tiled, SingleLine, DoubleLine }

/// <summary>Where a new monster heads.</summary>
public enum MonsterMoveType { Player = 1, Forward }
