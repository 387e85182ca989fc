namespace Verdanel.Engine;

/// <summary>The HTTP methods in use.</summary>
public enum HttpVerb
{
    Get,
    Post,
}
