using Veltra.Reflect;

namespace Packer;

/// <summary>What a row class declares about the values of a field, narrowed on the way down to a single value.</summary>
internal sealed record FieldRules(RowOfAttribute[] References, AssetPathAttribute? Asset)
{
    public static FieldRules Of(PropInfo field) => new(
        [.. field.fi!.GetCustomAttributes(inherit: false).OfType<RowOfAttribute>()],
        field.GetCustomAttribute<AssetPathAttribute>());

    public FieldRules ForKeys() => new(Array.FindAll(References, reference => !reference.InValues), null);

    public FieldRules ForValues() => this with { References = Array.FindAll(References, reference => reference.InValues) };

    public FieldRules ForColumn(int column) => this with
    {
        References = Array.FindAll(References, to => to.Column == RowOfAttribute.AllColumns || to.Column == column),
    };
}
