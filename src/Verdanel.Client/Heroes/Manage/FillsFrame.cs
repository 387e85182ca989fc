namespace Verdanel.Client.Heroes;

/// <summary>
/// Marks a hero page that fills the pages' frame at its tallest in every window, laid out as in a frame that reaches
/// the foot: a bag of pieces whose well would otherwise end at mid-height over a bare meadow, its foot jumping from tab
/// to tab.
/// </summary>
sealed class FillsFrame : Component;
