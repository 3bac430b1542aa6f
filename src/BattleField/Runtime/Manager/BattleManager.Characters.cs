namespace BattleField;

// Bringing characters into the battle, and taking them out of it.
public sealed partial class BattleManager
{
    /// <summary>The place in the list that the running pass has come to; a kill moves it along with the list.</summary>
    private int passIndex = -1;
    private int joined;

    public CharStatePlayer? SelfPlayer { get; private set; }

    /// <summary>In the order of registration, which is the order of their steps and of who is hit first.</summary>
    public List<CharState> CharList { get; } = [];

    public List<ObstacleState> ObstacleList { get; } = [];

    /// <summary>Finds the characters around a point.</summary>
    public CharacterGrid Nearby => field ??= new CharacterGrid(CharList);

    public CharStatePlayer CreatePlayer(Vector3 pos, float degree, ChaProperty baseProp, string unitAnimInfo, string[]? tags)
    {
        var player = NewCharacter<CharStatePlayer>("Player");
        player.InitData(BattleGlobal.SelfSide, pos, degree, baseProp, unitAnimInfo, false);
        player.tags = tags ?? player.tags;
        Enlist(player);
        return player;
    }

    /// <summary>A cooking stand or a pet.</summary>
    public CharState CreateCharacter(
        string blueprint, CharType charType, int side, Vector3 pos, float degree, ChaProperty baseProp, string unitAnimInfo,
        string[]? tags)
    {
        CharState character = charType switch
        {
            CharType.CookTop => NewCharacter<CharStateCookTop>("CookTop"),
            CharType.Pet => NewCharacter<CharStatePet>("Pet"),
            _ => throw new ArgumentOutOfRangeException(nameof(charType)),
        };
        character.InitData(blueprint, side, pos, degree, baseProp, unitAnimInfo, false, MoveType.ground);
        character.tags = tags ?? character.tags;
        Add2CharList(character);
        return character;
    }

    /// <summary>Null when it has no row.</summary>
    public CharStatePet? CreatePet(int id, int side, Vector3 pos, PetCfgInfo cfgInfo, float degree)
    {
        var pet = NewCharacter<CharStatePet>($"Pet_{id}");
        if (!pet.InitData(id, side, pos, cfgInfo, degree))
        {
            pet.Node.DestroyNow();
            return null;
        }

        Add2CharList(pet);
        return pet;
    }

    /// <summary>A monster that its caller has yet to register; null when it has no row.</summary>
    public CharStateMonster? CreateMonster(int id, int side, Vector3 pos, MonsterCfgInfo cfgInfo, float degree)
    {
        var monster = NewCharacter<CharStateMonster>("Monster");
        if (!monster.InitData(id, side, pos, cfgInfo, degree))
        {
            monster.Node.DestroyNow();
        }

        return monster.OrNull();
    }

    public CharStateMonster? AddMonster(int id, int side, Vector3 pos, MonsterCfgInfo cfgInfo, float degree)
    {
        var monster = CreateMonster(id, side, pos, cfgInfo, degree);
        if (monster is not null)
        {
            AddSceneMonster(monster);
        }

        return monster;
    }

    /// <summary>Takes in a monster that already stands in the world.</summary>
    public void AddSceneMonster(CharStateMonster monster)
    {
        monster.Node.SetParent(CharContainer);
        data.appearMonsters.Add(monster.monsterConfig.id);
        Add2CharList(monster);
    }

    public void Add2CharList(CharState charState)
    {
        Enlist(charState);
        EventDispatcher.Instance.DispatchEvent(EventType.AddCharState, charState);
    }

    public void RemoveChar(CharState charState)
    {
        EventDispatcher.Instance.DispatchEvent(EventType.RemoveCharState, charState.uid);
        timelineSystem.ClearTimeline(charState);
        if (CharList.IndexOf(charState) is >= 0 and var index)
        {
            CharList.RemoveAt(index);
            passIndex -= index <= passIndex ? 1 : 0;
            Nearby.Invalidate();
        }
    }

    public void AddCircleObstacle(Node sceneNode, float radius, bool hitChar, bool hitBullet, int side)
    {
        var obstacle = sceneNode.GetOrAdd<CircleObstacleState>();
        obstacle.Init(radius, hitChar, hitBullet, side);
        ObstacleList.Add(obstacle);
    }

    /// <summary>Living enemies.</summary>
    public int GetMonsterCount()
    {
        var count = 0;
        foreach (var character in CharList)
        {
            count += character is { side: BattleGlobal.EnemySide, dead: false } ? 1 : 0;
        }

        return count;
    }

    private void Enlist(CharState character)
    {
        character.JoinOrder = ++joined;
        CharList.Add(character);
        Nearby.Invalidate();
    }

    private T NewCharacter<T>(string name) where T : CharState => new Node(name, CharContainer).Add<T>();

    /// <summary>Characters that join on the way are visited too, and none is skipped when another is killed.</summary>
    private void ForActiveCharacters(Action<CharState, float> visit, float deltaTime)
    {
        for (passIndex = 0; passIndex < CharList.Count; passIndex++)
        {
            if (CharList[passIndex].active)
            {
                visit(CharList[passIndex], deltaTime);
            }
        }

        passIndex = -1;
    }

    // Monsters that are still being thrown, or still dying, are in the container but not in the list.
    private void ClearCharacters()
    {
        foreach (var character in CharList.Union(CharContainer.GetAllInChildren<CharState>(includeInactive: true)).ToList())
        {
            character.OrNull()?.Dispose();
        }

        CharList.Clear();
        Nearby.Invalidate();
        ClearMonsterWithPower();
        SelfPlayer = null;
    }
}
