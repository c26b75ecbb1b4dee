namespace Nuvaro.Media.Sound;

/// <summary>The General MIDI programs the game's music is played on (numbered from 0).</summary>
static class Instruments
{
    public const int Celesta = 8, Glockenspiel = 9, MusicBox = 10, Vibraphone = 11, Marimba = 12, Xylophone = 13;
    public const int AcousticBass = 32, FretlessBass = 35, Pizzicato = 45, Harp = 46;
    public const int WarmPad = 89, Kalimba = 108;

    /// <summary>Keys of the drum channel.</summary>
    public const int HighWoodBlock = 76, Shaker = 82;
}
