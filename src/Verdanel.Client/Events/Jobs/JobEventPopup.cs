using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events.Jobs;

/// <summary>A job event of the popup kind, on its own page, with the event's short name as the title.</summary>
public sealed class JobEventPopup : PopupBase
{
    public Node JobEventSubPanelContainer = null!;

    string _jobEventIndex = "";

    public string JobEventIndex => _jobEventIndex;

    public JobEventSubPanelBase? SubPanel => JobEventSubPanelContainer.GetBelow<JobEventSubPanelBase>(true);

    protected override void ApplyData()
    {
        base.ApplyData();
        _jobEventIndex = Data<string>(0) ?? "";
        JobEventSubPanelContainer.DestroyAllChildren();
        var running = Util.GetTimeEventInfos_JobEvent_ByJobEventIndex(_jobEventIndex);
        if (running.Count == 0)
            return;
        var name = "JobEventSubPanel_" + _jobEventIndex;
        var path = ResourceManager.GetCommonJobEventTemplatePath(name);
        if (ResourceManager.Instance.Load<Template>(path, RESOURCE_GROUP.USE_INSTANT) is not { } template)
        {
            Log.Error(name + " 프리팹을 찾지 못했습니다.");
            return;
        }
        var node = JobEventSubPanelContainer.AddChild(template.Build());
        (node.LocalPosition, node.LocalScale) = (Vector3.Zero, Vector3.One);
        node.Require<JobEventSubPanelBase>().Init(running[0]["Id"].Value);
        // The popup ends under its page's rows: the head, the jobs and, for the beginners, the pinned reward row.
        JobEventSubPanelContainer.Box.Height = node.GetBelow<Newbie4JobEventSubPanel>(true) is null ? 476 : 586;
    }

    protected override void OnEnabled()
    {
        if (_jobEventIndex.Length > 0 && DialogManager.Instance.GetPopupWindow(Node.Name) is { } frame)
            frame.SetTitle(Util.GetTs(Tables.JobEventInfo.Get(_jobEventIndex, "SName").Value));
    }

    protected override Node Layout() =>
        Stack().Named("JobEventSubPanelContainer").As(out JobEventSubPanelContainer).Size(900, 540);
}
