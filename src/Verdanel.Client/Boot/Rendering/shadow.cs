namespace Verdanel.Client.Boot;

/// <summary>Marks a node as a model's shadow.</summary>
public sealed class @shadow : Component;
