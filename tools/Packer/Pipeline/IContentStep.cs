namespace Packer;

/// <summary>Makes assets from many files at once, as the design tables are. Runs after the compilers and before the checks.</summary>
public interface IContentStep
{
    void Run(ContentSet content);
}
