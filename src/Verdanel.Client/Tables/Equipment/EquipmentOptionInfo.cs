namespace Verdanel.Client;

/// <summary>The random options of equipment, each ranked B, A or S by the value that was rolled.</summary>
public sealed class EquipmentOptionInfo() : TableInfoBase(nameof(EquipmentOptionInfo))
{
    readonly List<string> optionRanks = ["B", "A", "S"];

    /// <summary>How one option is shown. One whose value is above every rank has no rank and no colours.</summary>
    public sealed class EquipmentOption
    {
        /// <summary>What stands in the three places of an option's line.</summary>
        public enum PresentType_
        {
            None_Question_None,
            Rank_Desc_Value,
            None_Desc_Question,
        }

        public PresentType_ PresentType { get; set; } = PresentType_.Rank_Desc_Value;
        public string? Rank { get; set; }
        public string Desc { get; set; } = "";
        public string Value { get; set; } = "";
        public string RankColor { get; set; } = "";
        public string DescColor { get; set; } = "";
        public string ValueColor { get; set; } = "";
        public string RankDeco => $"[{Rank}]";
    }

    /// <summary>Lowest first.</summary>
    public List<string> GetOptionRanks() => optionRanks;

    /// <summary>Describes an option of an owned piece, which is an <c>Index</c> and a <c>Value</c>.</summary>
    public EquipmentOption GetEquipmentOption(JSONNode option)
    {
        var row = Get(option["Index"].Value);
        var value = option["Value"].AsDouble;
        var shown = new EquipmentOption
        {
            Rank = optionRanks.Find(rank => value <= row[rank + "RankValueMax"].AsDouble),
            Desc = row["Description"].Value,
            Value = Util.EquipmentStatToString(value, row["DigitAfterDecimalPoint"].AsInt, true),
        };
        (shown.RankColor, shown.DescColor, shown.ValueColor) = ColorsOf(shown.Rank);
        return shown;
    }

    public string GetEquipmentOptionString(JSONNode option)
    {
        var shown = GetEquipmentOption(option);
        return string.Join(
            ' ',
            Util.WrapColorTag(shown.RankColor, shown.RankDeco),
            Util.WrapColorTag(shown.DescColor, shown.Desc),
            Util.WrapColorTag(shown.ValueColor, shown.Value)
        );
    }

    public string GetEquipmentOptionsString(JSONArray options) =>
        string.Join("\n", options.Childs.Select(GetEquipmentOptionString));

    /// <summary>The best rank among the options, from 0 for B to 2 for S; -1 when none has a rank.</summary>
    public int GetHighestEquipmentOptionOrder(JSONArray options) =>
        options.Childs.Select(option => optionRanks.IndexOf(GetEquipmentOption(option).Rank ?? "")).Append(-1).Max();

    static (string Rank, string Desc, string Value) ColorsOf(string? rank) =>
        rank switch
        {
            null => ("", "", ""),
            "S" => (
                ConstVar.EQUIPMENT_RANK_S_COLOR_HTML,
                ConstVar.EQUIPMENT_DESC_S_COLOR_HTML,
                ConstVar.EQUIPMENT_VALUE_S_COLOR_HTML
            ),
            _ => (
                ConstVar.EQUIPMENT_RANK_B_A_COLOR_HTML,
                ConstVar.EQUIPMENT_DESC_B_A_COLOR_HTML,
                ConstVar.EQUIPMENT_VALUE_B_A_COLOR_HTML
            ),
        };
}
