namespace Verdanel.Client.Guide;

/// <summary>A page of the story book, which is given its row when it opens.</summary>
public class StoryTempleteParent : Component
{
    public virtual void Init(JSONNode storyInfo) { }
}
