namespace Protocol;

/// <summary>A reward written as text: <c>type</c> names a reward type, and an empty <c>id</c> or <c>ext</c> is 0.</summary>
public sealed class OMailAttachment : DataBase
{
    public string type = "";
    public string id = "";
    public long num;
    public string ext = "";
}
