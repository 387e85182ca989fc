namespace Verdanel.Client.UI;

/// <summary>Asks before a price is paid. Data: [message, cost, cost type, onConfirm, onClose].</summary>
public class CostConfirmPopup : PopupBase
{
    public CustomText MessageText = null!;
    public TemplateAttacher ConfirmCostButtonAttacher = null!;
    public ExtendButton CancelButton = null!;

    Action? confirmAction;
    Action? closeAction;

    /// <summary>A popup that has more data reads on from here.</summary>
    protected PopupData Reader { get; private set; } = new([]);

    CostButton ConfirmButton => ConfirmCostButtonAttacher.Get<CostButton>();

    public object? GetData(int position) => Values?.ElementAtOrDefault(position);

    /// <summary>What a popup shows between its message and its buttons.</summary>
    protected virtual Node? Details() => null;

    protected override Node Layout() =>
        Column(
                Space.Large,
                Stack(Label(out MessageText, size: 19).Centered()).MinHeight(70),
                Details(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}", ClosePopup),
                    Attacher(out ConfirmCostButtonAttacher, CostButton.Confirming).Size(220, 52)
                )
            )
            .Width(480);

    protected override void ApplyData()
    {
        base.ApplyData();
        Reader = new(Values ?? []);
        MessageText.SetText(Reader.GetStr());
        ConfirmButton.SetCost(Reader.GetInt(), Reader.GetType(MyEnum.CostType.None));
        confirmAction = Reader.GetType<Action?>(null);
        closeAction = Reader.GetType<Action?>(null);
    }

    protected override void OnEnabled() =>
        ConfirmButton.Clicked.Watch(_ => CloseAfter(confirmAction)).WhileEnabled(this);

    protected override void OnDestroyed()
    {
        if (!Runtime.IsQuitting)
            closeAction?.Invoke();
    }

    /// <summary>Reads a popup's values one after another.</summary>
    public sealed class PopupData(object?[] data)
    {
        int indexPosition;

        public object? GetData()
        {
            if (indexPosition < data.Length)
                return data[indexPosition++];
            Log.Error($"No popup data of {indexPosition} index");
            return null;
        }

        public string GetStr() => (string?)GetData() ?? "";

        public int GetInt() => (int?)GetData() ?? 0;

        public T GetType<T>(T defaultValue) =>
            GetData() is T value && value.GetType() == typeof(T) ? value : defaultValue;
    }
}
