namespace BattleField;

public sealed partial class AttributePackage
{
    public const int defaultActionLen = 10;
    public const int defaultRecordLen = 10;
    private const int Length = (int)AttributeType.max;
    private const int PoolStartSize = 10;

    // Each hit holds two until the damage is dealt, and a crowded step lands hundreds of hits.
    private const int PoolMaxSize = 2000;

    private static readonly IAttributeMergeHandle?[] mergeHandle =
    [
        null, new MulMergeHandle(), new AddMergeHandle(), new SubMergeHandle(), new MulMaxMergeHandle(), new AddMaxMergeHandle(),
        new EquivalentMulMergeHandle(), new MulMinMergeHandle(), new AddMinMergeHandle(), new MulMinusHandle(),
    ];

    private static bool inited;
    private static int[][] ownLinkCfg = [];
    private static int[][] ownReverseLinkCfg = [];
    private static (int Source, int[] Targets)[] otherLinkCfg = [];
    private static int[] attributeMergeTypeArr = [];
    private static EnumAttributeMargeType?[] attributeAddRuleArr = [];
    private static float[] defaultMaxValue = [];
    private static float[] defaultMinValue = [];
    private static TypedObjectPool<AttributePackage>? pool;

    /// <summary>The kinds of action on one attribute.</summary>
    public enum EnumAttributesAction { ADD = 1, MUL, MAX, MIN }

    /// <summary>What a link does to its targets.</summary>
    public enum EnumAttributeCalculateType
    {
        mulValue = 1, addValue, subValue, mulMax, addMax, equivalentMulValue, mulMin, addMin, mulMinus, size,
    }

    /// <summary>How the records of one attribute combine.</summary>
    public enum EnumAttributeMargeType { add = 1, max, min }

    /// <summary>Whose attributes a link changes: the same package's, or the opponent's while a hit is worked out.</summary>
    public enum EnumAttributeLinkType { none, own, other }

    /// <summary>Which of two opposed packages is changed.</summary>
    [Flags]
    public enum EnumAttributeOpposeMargeType { own = 1, other = 2, all = own | other }

    internal static float[] defaultValue { get; private set; } = new float[Length];

    /// <summary>Takes the rules from the design tables, once.</summary>
    public static void InitConfig()
    {
        if (!inited)
        {
            LoadRules(Configs.AttributeConfig.list);
        }
    }

    /// <summary>Replaces the rules. Packages made before must not be used afterwards.</summary>
    public static void LoadRules(IReadOnlyList<AttributeConfig> rows)
    {
        inited = true;
        (defaultValue, defaultMinValue, defaultMaxValue) = (new float[Length], new float[Length], new float[Length]);
        (attributeMergeTypeArr, attributeAddRuleArr) = (new int[Length], new EnumAttributeMargeType?[Length]);
        foreach (var row in rows)
        {
            (defaultValue[row.id], defaultMinValue[row.id], defaultMaxValue[row.id]) =
                (row.defaultValue, row.minValue, row.maxValue);
            attributeMergeTypeArr[row.id] = row.attributeMergeType;
            attributeAddRuleArr[row.id] = (EnumAttributeMargeType)row.mergeType;
        }

        var own = LinksOf(rows, EnumAttributeLinkType.own);
        var targets = own.SelectMany(link => link.Targets, (link, target) => (link.Source, Target: target)).ToList();
        ownLinkCfg = ByAttribute(targets.ToLookup(link => link.Source, link => link.Target));
        ownReverseLinkCfg = ByAttribute(targets.ToLookup(link => link.Target, link => link.Source));
        otherLinkCfg = LinksOf(rows, EnumAttributeLinkType.other);
        pool = TypedObjectPool<AttributePackage>.CreatePool(() => new(), package => package.clear(), PoolStartSize, PoolMaxSize);
    }

    /// <summary>A cleared package from the pool.</summary>
    public static AttributePackage Create()
    {
        var package = pool?.Get() ?? throw new InvalidOperationException("AttributePackage.InitConfig has not run.");
        package.isReturned = false;
        return package;
    }

    /// <summary>Gives a package back; its holder must not use it afterwards.</summary>
    public static void Return(AttributePackage? pkg)
    {
        // Pooled twice, it would be handed to two owners.
        if (pkg is { isReturned: false })
        {
            pkg.isReturned = true;
            pool?.Return(pkg);
        }
    }

    private static (int Source, int[] Targets)[] LinksOf(IEnumerable<AttributeConfig> rows, EnumAttributeLinkType type) =>
    [
        .. from row in rows
           where row.linkType == (int)type && mergeHandle.ElementAtOrDefault(row.attributeMergeType) is not null
           select (row.id, row.linkTargets.Select(target => (int)target).ToArray()),
    ];

    private static int[][] ByAttribute(ILookup<int, int> links) =>
        [.. Enumerable.Range(0, Length).Select(id => links[id].ToArray())];
}
