namespace Packer;

/// <summary>A rule over the whole compiled content. The packer finds every implementation and runs them one by one.</summary>
public interface IContentCheck
{
    void Check(ContentSet content);
}
