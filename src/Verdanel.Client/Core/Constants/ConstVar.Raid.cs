/*
 * Offers the raid modes as instance members, reached through Instance; the private constructor
 * keeps code outside the class from making another.
 */
using System.Collections.Immutable;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Core;

public sealed partial class ConstVar
{
    ConstVar() { }

    public static ConstVar Instance { get; } = new();

    public ImmutableArray<RaidModeType> RaidModeTypes => EnumTable<RaidModeType>.Members;
    public ImmutableArray<string> RaidModeTypesAsString => EnumTable<RaidModeType>.Names;

    /// <summary>A name that is no mode gives <see cref="RaidModeType.None"/>.</summary>
    public RaidModeType GetRaidModeTypeByString(string raidModeType) =>
        EnumTable<RaidModeType>.ByName.GetValueOrDefault(raidModeType);

    /// <summary>
    /// Builds a key such as RaidMode_None from the member's name and returns what
    /// FormatTranslationString makes of it.
    /// </summary>
    public string GetRaidModeName(RaidModeType mode) => Util.FormatTranslationString($"RaidMode_{mode}");
}
