using System.ComponentModel;
using System.Reflection;

namespace Veltra;

/// <summary>Converts between enumeration members and their description texts.</summary>
public static class EnumExtensions
{
    public static string GetDescription(this Enum value) =>
        DescriptionOf(value.GetType().GetField(value.ToString())) ?? value.ToString();

    public static T GetEnumValueFromDescription<T>(string? description)
        where T : struct, Enum
    {
        foreach (var member in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (description is not null && (DescriptionOf(member) == description || member.Name == description))
            {
                return (T)member.GetValue(null)!;
            }
        }

        throw new ArgumentException("Not found: " + description, nameof(description));
    }

    private static string? DescriptionOf(FieldInfo? member) => member?.GetCustomAttribute<DescriptionAttribute>()?.Description;
}
