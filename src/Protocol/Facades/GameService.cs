namespace Protocol;

/// <summary>The requests for the role login, GM commands and the avatar.</summary>
public static class GameService
{
    public static Task<ReceiveMsg<RespSync>> Gm(Game_Gm data, CmdOption opt = default) =>
        Isolate.Default.GameService.Gm(data, opt);

    public static Task<ReceiveMsg<RespSync>> RoleLogin(Game_RoleLogin data, CmdOption opt = default) =>
        Isolate.Default.GameService.RoleLogin(data, opt);

    public static Task<ReceiveMsg<RespSync>> SaveAvatar(Game_SaveAvatar data, CmdOption opt = default) =>
        Isolate.Default.GameService.SaveAvatar(data, opt);
}
