namespace Packer;

/// <summary>Finds the packer's compilers, steps and checks, so that adding one is adding a class.</summary>
internal static class Plugins
{
    public static IReadOnlyList<T> All<T>() =>
    [
        .. typeof(Plugins).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
