namespace Verdanel.Client.Model;

/// <summary>The heroes and items that the player has gained since logging in and has not seen yet.</summary>
public sealed class NewItemIdManager : Singleton<NewItemIdManager>
{
    readonly HashSet<string> newItemIds = [];

    /// <summary>Off while a login loads, so that what the player already had is not marked.</summary>
    public bool Active { get; set; }

    public void Add(string itemId)
    {
        if (Active)
            newItemIds.Add(itemId);
    }

    public void Remove(string itemId) => newItemIds.Remove(itemId);

    public bool Has(string itemId) => newItemIds.Contains(itemId);

    public void Clear()
    {
        newItemIds.Clear();
        Active = false;
    }
}
