namespace Verdanel.Client.UI;

/// <summary>A panel outside the stack that starts hidden, and is hidden by switching its graphics off.</summary>
public abstract class PanelParent<T> : SceneSingleton<T>
    where T : PanelParent<T>
{
    bool isRetired;

    public void Show() => ShowGraphics(true);

    public void Hide() => ShowGraphics(false);

    public void DestoryPanel()
    {
        Node.IsActive = false;
        isRetired = true;
        Node.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Hide();
    }

    void ShowGraphics(bool show)
    {
        if (isRetired)
            Log.Error("Panel이 Disable 상태입니다. 다시 활성화 할 수 없습니다.");
        else
            Node.ShowUI(show);
    }
}
