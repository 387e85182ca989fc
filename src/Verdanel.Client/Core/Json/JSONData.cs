using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>A leaf of the tree: a text, which the typed getters parse at each read.</summary>
public sealed partial class JSONData : JSONNode
{
    string? data;

    public JSONData(string? text) => data = text;

    public JSONData(int number) => AsInt = number;

    public JSONData(long number) => SetTyped('I', number.ToString(CultureInfo.InvariantCulture));

    public JSONData(float number) => AsFloat = number;

    public JSONData(double number) => AsDouble = number;

    public JSONData(bool flag) => AsBool = flag;

    public override string Value
    {
        get => data ?? "";
        set => data = value;
    }

    private protected override string? TextOrNull => data;

    public override JSONNode Copy() => new JSONData(data);
}
