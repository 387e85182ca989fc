/*
 * ApplyData reads the values in their fixed order through a PopupData, fills the message and the
 * price, and keeps the two actions. Confirming hands the first action to CloseAfter, while the
 * second runs when the popup is destroyed, whichever way it was closed. A derived popup can add
 * content through Details and read further values after the base ApplyData.
 */
namespace Verdanel.Client.UI;

/// <summary>Asks before a price is paid. Data: [message, cost, cost type, onConfirm, onClose].</summary>
public class CostConfirmPopup : PopupBase
{
    public CustomText MessageText = null!;
    public TemplateAttacher ConfirmCostButtonAttacher = null!;
    public ExtendButton CancelButton = null!;

    Action? _confirmAction;
    Action? _closeAction;

    /// <summary>A popup that has more data reads on from here.</summary>
    protected PopupData _popupData = new([]);

    CostButton ConfirmButton => ConfirmCostButtonAttacher.Get<CostButton>();

    /// <summary>
    /// Reads by position and leaves the cursor of _popupData where it is; null if there is no such
    /// value.
    /// </summary>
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
        // Each read below moves the cursor by one, so their order is the data's order. After these
        // five, a derived popup's next read gets index 5.
        _popupData = new(Values ?? []);
        MessageText.SetText(_popupData.GetStr());
        ConfirmButton.SetCost(_popupData.GetInt(), _popupData.GetType(MyEnum.CostType.None));
        _confirmAction = _popupData.GetType<Action?>(null);
        _closeAction = _popupData.GetType<Action?>(null);
    }

    protected override void OnEnabled() =>
        ConfirmButton.Clicked.Watch(_ => CloseAfter(_confirmAction)).WhileEnabled(this);

    protected override void OnDestroyed()
    {
        // When the whole game quits, the action is left out.
        if (!Runtime.IsQuitting)
            _closeAction?.Invoke();
    }

    /// <summary>Reads a popup's values one after another.</summary>
    public sealed class PopupData(object?[] data)
    {
        readonly object?[] _data = data;
        int _indexPosition;

        public object? GetData()
        {
            if (_indexPosition < _data.Length)
                return _data[_indexPosition++];
            // A read past the end logs and gives null, which the typed readers turn into "", 0 or
            // the given default.
            Log.Error($"No popup data of {_indexPosition} index");
            return null;
        }

        public string GetStr() => GetData() as string ?? "";

        public int GetInt() => GetData() is int value ? value : 0;

        /// <summary>
        /// The type must match exactly, so a number given in place of a cost type yields the
        /// default, None, which hides the currency icon.
        /// </summary>
        public T GetType<T>(T defaultValue) =>
            GetData() is T value && value.GetType() == typeof(T) ? value : defaultValue;
    }
}
