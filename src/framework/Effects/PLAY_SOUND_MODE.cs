namespace Nuvaro.Framework.Effects;

/// <summary>When a flying coin asks for its collector's sound.</summary>
public enum PLAY_SOUND_MODE
{
    None = 0,
    Start_Beginning = 1,
    End_The_Collect = 2,
}
