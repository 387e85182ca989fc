namespace Verdanel.Client.Modes;

/// <summary>
/// The chime of a stage won by tickets, which lasts no longer than the popup that plays it. A popup that opens within
/// a second of another does not start it again.
/// </summary>
static class ClearTicketSound
{
    static string Path => SoundManager.GetUIAudioPath("UI_ClearTicket");

    public static void PlayOn(Node popup)
    {
        SoundManager.InstanceOrNull?.Play2D(Path, singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND);
        popup.Add(new StopsWithPopup());
    }

    sealed class StopsWithPopup : Component
    {
        protected override void OnDestroyed() => SoundManager.InstanceOrNull?.StopSingleAudio(Path);
    }
}
