namespace Verdanel.Engine;

/// <summary>A material that is found by name. It has no kind of file: give it to <see cref="Assets.Define"/>.</summary>
public sealed class MaterialAsset(string name, Material material) : Asset(name)
{
    public Material Material { get; } = material;
}
