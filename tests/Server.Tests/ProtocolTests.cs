/*
 * NotingSender stands in for the network and keeps the road and the message of the last send, so
 * the first two tests can call the services and look at what would have left. The first finds the
 * requests by reflection and derives the service and operation from each type's name. The last
 * test needs no sender: it merges JSON into a record and notes the events in the order they are
 * heard.
 */
namespace Server.Tests;

/// <summary>The services and the record that client and server share.</summary>
public sealed class ProtocolTests
{
    [Fact]
    public void EveryRequestHasOneOperationThatSendsItOnItsRoute()
    {
        var sender = new NotingSender();
        var isolate = new Isolate(sender);
        var requests = typeof(GDRole).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ReqBase))).ToList();
        // Keeps the loop from passing on an empty or shortened list; a request added to the
        // protocol has to be counted here.
        Assert.Equal(92, requests.Count);

        foreach (var type in requests)
        {
            // The name gives both parts: Fight_Begin is sent by Begin on the FightService field of
            // Isolate, and the class Protocol.FightService must have a Begin with the same return
            // type.
            var (area, operation) = (type.Name.Split('_')[0] + "Service", type.Name.Split('_')[1]);
            var service = typeof(Isolate).GetField(area)!.GetValue(isolate)!;
            var method = service.GetType().GetMethod(operation)!;
            var facade = type.Assembly.GetType($"Protocol.{area}")!.GetMethod(operation);

            method.Invoke(service, [Activator.CreateInstance(type), default(CmdOption)]);

            // Under default options Login_AuthUser goes over HTTP; the test below shows that
            // useHttp = false sends it the awaited way.
            var road = type == typeof(Login_AuthUser) ? "http" : type.IsAssignableTo(typeof(IOneWay)) ? "one-way" : "awaited";
            // Room_FrameMsg is the one request that travels with a number in c and an empty cmd.
            // The others carry their type name in lower case and a c of 0.
            var (cmd, c) = type == typeof(Room_FrameMsg) ? ("", 1108968696370464336) : (type.Name.ToLowerInvariant(), 0);
            Assert.Equal((road, cmd, c, method.ReturnType), (sender.Road, sender.Last.cmd, sender.Last.c, facade?.ReturnType));
        }
    }

    /// <summary>
    /// Without HTTP, the timeout of 3000 must arrive as 0 and the empty headers as null.
    /// </summary>
    [Theory]
    [InlineData(true, "http", 3000)]
    [InlineData(false, "awaited", 0)]
    public void HttpOptionsCountOnlyOverHttp(bool useHttp, string road, long timeout)
    {
        var sender = new NotingSender();

        _ = new Isolate(sender).LoginService.AuthUser(new(), new() { useHttp = useHttp, httpTimeout = 3000, httpHeaders = [] });

        Assert.Equal((road, timeout, useHttp), (sender.Road, sender.Last.timeout, sender.Last.headers != null));
    }

    [Fact]
    public void AMergeRaisesTheRecordsEventsInTheOrderOfTheBody()
    {
        // The coin already has the value in the body, so no coin event is expected.
        var root = new DataRoot { role = { coin = 5, equipments = { [1] = new(), [2] = new() } } };
        var (role, heard) = (root.role, new List<string>());
        role.OnCoinChanged += coin => heard.Add($"coin {coin}");
        role.OnEnergyChanged += _ => heard.Add($"energy {role.Energy}");
        role.OnEquipmentChanged += () => heard.Add($"equipment {role.equipments.Count}");
        role.OnWeaponChanged += () => heard.Add("weapons");
        role.OnTaskUpdated += _ => heard.Add($"task {role.TaskAll.main.id}");

        // A null removes its entry and entries not named stay, so piece 2 remains and the count
        // heard is 1. The weapons event comes even for an empty object.
        DreeUtils.J2O("""{"items": [], "role": {"weapons": {}, "coin": 5, "equipments": {"1": null}, "energy": 3}}""", ref root);
        // The handler hears task 0, not 9, because the event is raised while TaskAll still reads
        // as the old value.
        role.TaskAll = new GDTaskAll { main = { id = 9 } };

        Assert.Equal(["weapons", "equipment 1", "energy 3", "task 0"], heard);
    }

    private sealed class NotingSender : ISender
    {
        public string Road { get; private set; } = "";

        public SendMsg Last { get; private set; }

        public Task<bool> Connect(ConnectOptions options) => Task.FromResult(true);

        public void Send(SendMsg msg) => Note("one-way", msg);

        public Task<ReceiveMsg> SendAsync(SendMsg msg) => Note("awaited", msg);

        public Task<ReceiveMsg> SendHttpAsync(SendMsg msg) => Note("http", msg);

        /// <summary>
        /// The task returned is already complete and the note is made before it, so a test can read
        /// Road and Last as soon as the call returns.
        /// </summary>
        private Task<ReceiveMsg> Note(string road, SendMsg msg)
        {
            (Road, Last) = (road, msg);
            return Task.FromResult(new ReceiveMsg());
        }
    }
}
