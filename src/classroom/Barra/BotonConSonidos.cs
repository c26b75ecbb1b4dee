using Nuvaro.Content;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Barra;

/// <summary>A button that may play a sound as the pointer comes over it and one as it is clicked; both are off by default.</summary>
public abstract class BotonConSonidos : Component
{
    /// <summary>Played once as the pointer comes over the button, when the sounds are on.</summary>
    public IdSonido? hoverSound { get; init; }

    /// <summary>Played on every click, when the sounds are on.</summary>
    public IdSonido? clickSound { get; init; }

    /// <summary>What plays the two sounds; the game's sound player when unset.</summary>
    public SoundPlayer? soundSource { get; init; }

    /// <summary>The master switch of the two sounds.</summary>
    public bool enableButtonSounds { get; init; }

    public bool useHoverSound { get; init; } = true;

    public bool useClickSound { get; init; } = true;

    /// <summary>Whether a click sounds; read once, when the button starts.</summary>
    protected bool SuenaAlClick => enableButtonSounds && useClickSound;

    protected void SonarHover()
    {
        if (enableButtonSounds && useHoverSound && Node.Interactable)
            Sonar(hoverSound);
    }

    protected void SonarClick() => Sonar(clickSound);

    void Sonar(IdSonido? sonido)
    {
        if (sonido is { } id && (soundSource ?? Game.Services.Find<SoundPlayer>()) is { } reproductor)
            reproductor.Play((int)id);
    }
}
