namespace Verdanel.ContentBuild.Meshes;

/// <summary>A corner of a mesh. Its outline is a multiple of the usual width; 0 is none.</summary>
public readonly record struct Vertex(
    Vector3 Position,
    Vector3 Normal,
    Vector3 Colour,
    Finish Finish,
    float Outline,
    Binding Binding
);

/// <summary>The joint that carries a vertex, and how much of it is handed to a second one.</summary>
public readonly record struct Binding(int Joint, int Second = 0, float Blend = 0);
