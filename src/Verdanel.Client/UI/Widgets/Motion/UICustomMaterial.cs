namespace Verdanel.Client.UI;

/// <summary>Moves, colours and crops how the picture on its node is painted, and leaves the node and the layout alone.</summary>
public class UICustomMaterial : Component
{
    const int TopOrder = 3001;

    /// <summary>Adds the picture's light to what is behind it.</summary>
    public bool AddMaterial { get; init; }

    public bool TopUI { get; init; }
    public bool IgnoreTimeScale { get; init; }

    protected Picture? UIGraphic => field ??= Node.Get<Picture>();
    protected bool HasRect { get; private set; }

    /// <summary>Starts from the picture as it is, once after each activation.</summary>
    public bool SetComponentRect()
    {
        if (HasRect || UIGraphic is not { } picture)
            return HasRect;
        (picture.Distortion, picture.Cell, picture.Shade) = (Matrix3x2.Identity, Rect.Unit, picture.Color);
        return HasRect = true;
    }

    /// <summary>Around the pivot.</summary>
    public void SetMatrix(Matrix3x2 mat) => UIGraphic?.Distortion = mat;

    public void SetColor(Color color) => UIGraphic?.Shade = color with { A = Painted.A };

    public void SetAlpha(float alpha) => UIGraphic?.Shade = Painted with { A = alpha };

    public void SetSpriteUVOffset(Rect uvwh) => UIGraphic?.Cell = uvwh;

    Color Painted => UIGraphic!.Shade ?? UIGraphic.Color;

    protected override void OnStarted()
    {
        if (UIGraphic is null)
        {
            Log.Error("UIAnimation : Graphic관련 component가 존재하지 않습니다.->" + Node.Name);
            return;
        }
        UIGraphic.Blend = AddMaterial ? Blend.Additive : Blend.Normal;
        if (TopUI)
            Node.Box.SortOrder = TopOrder;
        SetComponentRect();
    }

    protected override void OnEnabled() => HasRect = false;
}
