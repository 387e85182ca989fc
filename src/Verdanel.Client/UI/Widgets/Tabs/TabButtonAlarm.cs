namespace Verdanel.Client.UI;

/// <summary>A tab whose screen sets its red alarm from a count.</summary>
public class TabButtonAlarm : TabButton;
