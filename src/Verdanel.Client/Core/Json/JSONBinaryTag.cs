namespace Verdanel.Client.Core;

/// <summary>The byte that opens each node of a table file.</summary>
public enum JSONBinaryTag : byte
{
    Array = 1,
    Class = 2,
    Value = 3,
    IntValue = 4,
    DoubleValue = 5,
    BoolValue = 6,
    FloatValue = 7,
}
