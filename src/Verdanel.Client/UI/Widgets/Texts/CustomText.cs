namespace Verdanel.Client.UI;

/// <summary>
/// The text of every screen: it translates each <c>{Key}</c> that it is given. What a player typed must be marked with
/// <see cref="Markup.Literal"/>, and is then left alone.
/// </summary>
public partial class CustomText : Text
{
    string initialText = "";

    /// <summary>If there are any, every text is formatted with them.</summary>
    public string[] TextParams { get; set; } = [];

    /// <summary>What is shown, translated. The first text that is set stays the source for <see cref="SetTextParams"/>.</summary>
    public override string Value
    {
        get => base.Value;
        set
        {
            if (initialText.Length == 0)
                initialText = value;
            base.Value = TextParams.Length > 0 ? translateTextWithParams(value, TextParams) : translateText(value);
        }
    }

    public void SetText(string? str, params object?[] parameters)
    {
        if (string.IsNullOrEmpty(str))
        {
            base.Value = "";
            return;
        }
        initialText = str;
        SetTextParams(parameters);
    }

    /// <summary>Shows the source text again with other parameters. One that is a key in braces is translated too.</summary>
    public void SetTextParams(params object?[] parameters)
    {
        Value = initialText.Length > 0 ? initialText : Value;
        if (parameters.Length > 0)
            Value = Format(Value, parameters);
    }

    public void RefreshTextFromName() => SetText(Node.Name);

    protected override void OnCreated()
    {
        if (initialText.Length == 0 && Node.Name.StartsWith('{'))
            Value = Node.Name;
        else if (TextParams.Length > 0)
            Value = Value;
    }

    protected override void OnEnabled() => TakesHits = false;

    protected override void OnParentChanged() => TakesHits = false;
}
