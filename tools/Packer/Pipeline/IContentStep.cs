namespace Packer;

/// <summary>Makes assets from many files at once, such as the design tables. Runs between compilers and checks.</summary>
public interface IContentStep
{
    void Run(ContentSet content);
}
