namespace Verdanel.Client.Guide;

/// <summary>A part of a help page, which is given the page's row when the page opens. The book's buttons share it.</summary>
public class HelpTempleteParent : Component
{
    public virtual void Init(JSONNode helpInfo) { }
}
