namespace Verdanel.Client.Guide;

/// <summary>The name and the description of a row of its table.</summary>
public abstract class NamedRowTooltip(string tableName) : TooltipParent
{
    public CustomText Name = null!;
    public CustomText Description = null!;

    public void Set(string index)
    {
        var row = JSONManager.GetSJObject(tableName, true).Peek(index);
        Name.SetText(row.Peek("Name").Value);
        Description.SetText(row.Peek("Description").Value);
    }

    protected override Node Layout() =>
        TooltipFrame(Heading(out Name, size: TextSize.Medium), Label(out Description, size: TextSize.Small).Wrapping())
            .MaxWidth(320);
}

/// <summary>A material for evolving a hero.</summary>
public sealed class TooltipEvolveMaterial() : NamedRowTooltip("EvolveMaterialInfo");

/// <summary>A material that raises a hero's level cap.</summary>
public sealed class TooltipMaxLevelUpMaterial() : NamedRowTooltip("MaxLevelUpMaterialInfo");

/// <summary>A box of chance.</summary>
public sealed class TooltipRandomBox() : NamedRowTooltip("RandomBoxInfo");

/// <summary>A shard, of which enough make a hero.</summary>
public sealed class TooltipShard() : NamedRowTooltip("ShardInfo");

/// <summary>A piece, of which enough combine into something whole.</summary>
public sealed class TooltipPiece() : NamedRowTooltip("PieceInfo");

/// <summary>A bundle that is given as one item.</summary>
public sealed class TooltipPropertyPackage() : NamedRowTooltip("PropertyPackageInfo");
