namespace Config;

/// <summary>The produce that a monster is made of.</summary>
public enum MonsterTag
{
    lemon = 1,
    carrot = 2,
    tomato = 3,
    blueberry = 4,
    mushroom = 5,
    watermelon = 6,
    cucumber = 7,
    eggplant = 8,
    mungBean = 9,
    banana = 10,
    elf = 11,
}
