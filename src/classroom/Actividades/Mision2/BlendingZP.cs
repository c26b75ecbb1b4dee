using System.Numerics;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Actividades.Mision2;

/// <summary>
/// The blending panel's animation: the first letter, the second letter and the syllable they
/// make, each shown and sounded by the animation at its time. "BlendingZP" sounds letters and
/// syllable (6 s), "BlendingSonidoSoloZP" the letters (3.5 s), "BlendingSilabaSoloZP" the
/// syllable (1.8 s); "BlendingEsperaZP" clears the panel after an interruption.
/// </summary>
public sealed class BlendingZP : Component
{
    public const string Completo = "BlendingZP", SoloLetras = "BlendingSonidoSoloZP", SoloSilaba = "BlendingSilabaSoloZP", Espera = "BlendingEsperaZP";

    public Label TextLetra1 { get; init; } = null!;

    public Label TextLetra2 { get; init; } = null!;

    public Label TextSilaba { get; init; } = null!;

    public FuenteAudio AudioLetra1 { get; private set; } = null!;

    public FuenteAudio AudioLetra2 { get; private set; } = null!;

    public FuenteAudio AudioSilaba { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    protected override void OnCreate()
    {
        AudioLetra1 = new FuenteAudio(Game);
        AudioLetra2 = new FuenteAudio(Game);
        AudioSilaba = new FuenteAudio(Game);
        Animator = Node.AddComponent(new Animator(
            new AnimatorState("Reposo", 0.01f) { Pose = _ => Pose(0, 0, 0, 0) },
            new AnimatorState(Completo, 6f) { Pose = t => Pose(Entra(t, 0.02f), Entra(t, 0.28f), Junta(t, 0.68f), Entra(t, 0.72f)) }
                .At(0.03f, AudioLetra1.Play).At(0.3f, AudioLetra2.Play).At(0.72f, AudioSilaba.Play),
            new AnimatorState(SoloLetras, 3.5f) { Pose = t => Pose(Entra(t, 0.03f), Entra(t, 0.4f), Junta(t, 0.62f), 0) }
                .At(0.05f, AudioLetra1.Play).At(0.42f, AudioLetra2.Play),
            new AnimatorState(SoloSilaba, 1.8f) { Pose = t => Pose(Entra(t, 0), Entra(t, 0), Junta(t, 0.46f), Entra(t, 0.5f)) }
                .At(0.5f, AudioSilaba.Play),
            new AnimatorState(Espera, 0.5f) { Pose = t => Pose(1 - t, 1 - t, 0, 0) }));
    }

    /// <summary>Freezes (speed 0) or resumes the animation and its voices.</summary>
    public void Congelar(bool congelar)
    {
        Animator.Speed = congelar ? 0 : 1;
        foreach (var fuente in new[] { AudioLetra1, AudioLetra2, AudioSilaba })
            fuente.Pausar(congelar);
    }

    public void Callar()
    {
        foreach (var fuente in new[] { AudioLetra1, AudioLetra2, AudioSilaba })
            fuente.Stop();
    }

    static float Entra(float t, float desde) => Math.Clamp((t - desde) / 0.06f, 0, 1);

    static float Junta(float t, float desde) => Easing.Apply(Ease.InOutQuad, Math.Clamp((t - desde) / 0.1f, 0, 1));

    /// <summary>How far apart the letters' centres stand when they join.</summary>
    const float SeparacionJunta = 40;

    void Pose(float letra1, float letra2, float junta, float silaba)
    {
        IgualarLetras();
        var separacion = (SeparacionLejos() - SeparacionJunta) * (1 - junta) + SeparacionJunta;
        TextLetra1.Node.Alpha = letra1 * (1 - silaba);
        TextLetra2.Node.Alpha = letra2 * (1 - silaba);
        TextLetra1.Node.Position = new(-separacion, 80);
        TextLetra2.Node.Position = new(separacion, 80);
        TextSilaba.Node.Alpha = silaba;
        TextSilaba.Node.Scale = new Vector2(0.6f + 0.4f * silaba);
    }

    /// <summary>The letters start as far apart as the card lets them, each whole inside its edge.</summary>
    float SeparacionLejos()
    {
        var mitadLetra = MathF.Max(Mitad(TextLetra1), Mitad(TextLetra2));
        return MathF.Max(SeparacionJunta, Node.ActualSize.X / 2 - Margen - mitadLetra);
    }

    const float Margen = 16;

    (string, string)? letrasIgualadas;

    // The two letters of a syllable stand at one size, the largest at which both fit their
    // halves of the card: a "ch" is not drawn smaller than the "a" beside it.
    void IgualarLetras()
    {
        if (letrasIgualadas == (TextLetra1.Text, TextLetra2.Text))
            return;
        letrasIgualadas = (TextLetra1.Text, TextLetra2.Text);
        TextLetra1.FontSize = TextLetra2.FontSize = TamanoLetra;
        TextLetra1.FontSize = TextLetra2.FontSize = MathF.Min(TextLetra1.FittedFontSize, TextLetra2.FittedFontSize);
    }

    /// <summary>The letters' size when both fit at it.</summary>
    public const float TamanoLetra = 120;

    static float Mitad(Label texto) => texto.Text.Length == 0 ? 0 : texto.CurrentLayout().Size.Width / 2;
}
