namespace Protocol;

/// <summary>The requests for the role login, GM commands and the avatar, bound to one sender.</summary>
public sealed class IsolateGameService(Isolate isolate) : ServiceBase(isolate)
{
    public Task<ReceiveMsg<RespSync>> Gm(Game_Gm data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("game_gm", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> RoleLogin(Game_RoleLogin data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("game_rolelogin", 0, data, opt));

    public Task<ReceiveMsg<RespSync>> SaveAvatar(Game_SaveAvatar data, CmdOption opt = default) =>
        SendAsync<RespSync>(ToSendMsg("game_saveavatar", 0, data, opt));
}
