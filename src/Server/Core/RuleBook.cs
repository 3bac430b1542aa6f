using System.Reflection;

namespace Server;

/// <summary>Runs a request and gives its reply, or null for the plain one.</summary>
internal delegate RespBase? Route(RoleContext context, ReqBase request);

/// <summary>All the <see cref="Rules"/> and the routes that they define.</summary>
internal sealed class RuleBook
{
    private readonly Dictionary<string, Type> requestTypes = SubclassesOf<ReqBase>(typeof(GDRole)).ToDictionary(CommandOf);
    private readonly Dictionary<string, Route> routes = [];
    private readonly List<Rules> areas;

    /// <summary>The kinds of <see cref="IGrant"/> that the rules' assemblies define, by the names they are saved under.</summary>
    private readonly Dictionary<string, Type> grantKinds = [];

    public RuleBook(IReadOnlyList<Rules> extra)
    {
        areas = [.. SubclassesOf<Rules>(typeof(Rules)).Select(type => (Rules)Activator.CreateInstance(type)!)];
        areas.ForEach(area => AddRoutes(area, mayReplace: false));
        foreach (var area in extra)
        {
            areas.Add(area);
            AddRoutes(area, mayReplace: true);
        }

        areas.Select(area => area.GetType().Assembly).Distinct().ToList().ForEach(AddGrantKinds);
    }

    /// <summary>The route of a request class, or the command of a push class.</summary>
    public static string CommandOf(Type message) => message.Name.ToLowerInvariant();

    public Type? RequestTypeOf(string cmd) => requestTypes.GetValueOrDefault(cmd);

    public Route? RouteOf(string cmd) => routes.GetValueOrDefault(cmd);

    public void Tell(Action<Rules> hook) => areas.ForEach(hook);

    /// <summary>A grant as it is saved. Only a kind that can be read back is taken, so that none is saved unreadable.</summary>
    public PendingGrant Pending(long roleId, IGrant grant)
    {
        var kind = grant.GetType().Name;
        if (grantKinds.GetValueOrDefault(kind) != grant.GetType())
        {
            throw new InvalidOperationException($"{grant.GetType()} is not a grant that the rules' assemblies define.");
        }

        return new PendingGrant(0, roleId, kind, DreeUtils.O2Q(grant).AsDocument ?? []);
    }

    /// <summary>Whether a grant saved under that name is of a kind that the rules' assemblies define.</summary>
    public bool KnowsGrant(string kind) => grantKinds.ContainsKey(kind);

    /// <summary>The grant that was saved, or null when its kind is no longer known.</summary>
    public IGrant? GrantOf(PendingGrant pending) => grantKinds.GetValueOrDefault(pending.Kind) is { } type
        ? DreeUtils.Q2O(pending.Body, null, type) as IGrant
        : null;

    /// <summary>A fault of the server's own program, which the player cannot mend but by installing the game again.</summary>
    private static ServerException Flawed(string what) => new($"The server's rules are flawed: {what}. Install the game again.")
    {
        Shown = "游戏的服务器程序有误，无法启动。请重新安装游戏。",
    };

    private static IEnumerable<Type> SubclassesOf<T>(Type neighbour) =>
        neighbour.Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract).OrderBy(type => type.Name);

    private static Route Bind(Rules area, MethodInfo method) => (context, request) =>
        method.Invoke(area, BindingFlags.DoNotWrapExceptions, null, [context, request], null) switch
        {
            IEnumerable<GDRewardItem> rewards => new RespSyncWithReward { items = [.. rewards] },
            var reply => (RespBase?)reply,
        };

    private void AddGrantKinds(Assembly assembly)
    {
        var kinds = assembly.GetTypes().Where(type => typeof(IGrant).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false });
        foreach (var kind in kinds)
        {
            if (!grantKinds.TryAdd(kind.Name, kind))
            {
                throw Flawed($"{kind} is saved under the same name as {grantKinds[kind.Name]}");
            }
        }
    }

    private void AddRoutes(Rules area, bool mayReplace)
    {
        foreach (var method in area.GetType().GetMethods())
        {
            if (method.GetParameters() is not [var first, { ParameterType: var request }]
                || first.ParameterType != typeof(RoleContext)
                || !request.IsSubclassOf(typeof(ReqBase)))
            {
                continue;
            }

            var cmd = CommandOf(request);
            if (!mayReplace && routes.ContainsKey(cmd))
            {
                throw Flawed($"{area.GetType().Name}.{method.Name} is a second route for \"{cmd}\"");
            }

            routes[cmd] = Bind(area, method);
            requestTypes[cmd] = request;
        }
    }
}
