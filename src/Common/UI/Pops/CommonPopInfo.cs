namespace Common;

/// <summary>What a <see cref="CommonPop"/> asks, and what its answers do.</summary>
public sealed class CommonPopInfo
{
    public Action? confirm;
    public Action? cancel;
    public string texConfirm = "确定";
    public string texCancel = "取消";
    public string texTitle = "提示";
    public string? texDesc;

    /// <summary>Keeps the pop-up open after a confirmation.</summary>
    public bool showSecond;
}
