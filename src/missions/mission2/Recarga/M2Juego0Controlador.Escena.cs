/*
 * Builds the balloon scene and the animations that drive it. Construir makes the controller first,
 * then the five balloons and the blending card, whose Animator states set position, scale and
 * alpha from a progress t. Cues inside those states call back into the controller for sound. They
 * read AudioLetras and AudioSilaba when they fire, so AnimacionGlobos must fill these before it
 * plays a state. Node and state names are constants because the code that plays the states uses
 * the same ones.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Mission2;

// The scene: five balloons across the window, the blending of the syllable beneath, and the
// play and restart buttons. The animations sound the letters and the syllable themselves.
public sealed partial class M2Juego0Controlador
{
    /// <summary>
    /// Also the index of the joining effect: entries 0 to 4 of AudioEfectos and VolumenEfectos
    /// belong to the balloons and entry 5 to EfectoJuntar, so both need at least six.
    /// </summary>
    public const int Globos = 5;

    /// <summary>The effect of <see cref="AudioEfectos"/> that sounds as the two letters slide together.</summary>
    public const int EfectoJuntar = Globos;
    public const string NombreBlending = "Blending";
    public const string NombreLetra1 = "TextLetra1";
    public const string NombreLetra2 = "TextLetra2";
    public const string NombreSilaba = "TextSilaba";
    public const string EstadoEspera = "GloboEspera";
    public const string EstadoInactivo = "Inactivo";
    public const string EstadoMostrarCaja = "MostrarCaja";
    public const string EstadoBlendingEspera = "BlendingEspera";
    public const string EstadoBlending = "Blending";

    public static string NombreGlobo(int i) => "Globo" + i.ToString(CultureInfo.InvariantCulture);

    public static Node Construir(SceneContext contexto)
    {
        var theme = EscenaJuego.Tema(contexto);
        // Created before the nodes because their animation cues capture it.
        var juego = new M2Juego0Controlador();
        var globos = new Node("Globos") { Position = new(0, 150), Size = new(1000, 220) };
        // Centres fall at x = -400, -200, 0, 200 and 400, so the row is symmetrical; changing
        // Globos alone would push it off centre.
        for (var i = 0; i < Globos; i++)
            globos.Add(Globo(theme, juego, i, new(-400 + 200 * i, 0)));
        var controles = BotonesRecarga.Controles(theme, new(-470, -250));
        return EscenaJuego.Crear(contexto, juego, Misiones.Mision2, Place.Game,
            tablero: [globos, Mezcla(theme, juego), controles],
            dialogos: [DialogosJuego.ModalSalir, DialogosJuego.ModalTermino],
            conTutora: false);
    }

    /// <summary>
    /// The hue index wraps round the palette, so fewer border colours than balloons repeat instead
    /// of failing.
    /// </summary>
    static Node Globo(Theme theme, M2Juego0Controlador juego, int indice, Vector2 en)
    {
        // The balloon's face and its vowel's colour are those of a button of its hue, so the vowel reads on it.
        var cara = Palette.WordOn(theme.Palette.TargetBorders[indice % theme.Palette.TargetBorders.Count]);
        var globo = new Node(NombreGlobo(indice))
        {
            Position = en,
            Size = new(150, 170),
            Components = { new Panel(cara.Face, 75) { Shadow = new(theme.Palette.Shadow, 0, 4, 10) } },
            Children =
            {
                new Node("Vocal") { Anchor = Anchor.Fill, Size = Vector2.Zero, Components = { new Label("") { FontSize = Theme.LetterSize, Color = cara.Text } } },
            },
        };
        // Waiting sways through one full sine, 10 units each way, and ends where it began, so the
        // loop has no jump. Inactive fades to alpha 0.3. The reveal swells to 1.35 by t = 0.6,
        // then snaps to scale 1.1 and alpha 0.55; its sound cue carries the same 0.6, so change
        // the two together.
        globo.Add(new Animator(
            new AnimatorState(EstadoEspera, 1.6f, loop: true) { Pose = t => Pose(globo, en + new Vector2(0, 10 * MathF.Sin(2 * MathF.PI * t)), 1, 1) },
            new AnimatorState(EstadoInactivo, 0.2f) { Pose = t => Pose(globo, en, 1, 1 - 0.7f * t) },
            new AnimatorState(EstadoMostrarCaja, 0.8f) { Pose = t => Pose(globo, en, t < 0.6f ? 1 + 0.35f * t / 0.6f : 1.1f, t < 0.6f ? 1 : 0.55f) }
                .At(0.6f, () => juego.SonarEfecto(indice))));
        return globo;
    }

    static Node Mezcla(Theme theme, M2Juego0Controlador juego)
    {
        var letra1 = Texto(theme, NombreLetra1, new(-130, 0));
        var letra2 = Texto(theme, NombreLetra2, new(130, 0));
        var silaba = Texto(theme, NombreSilaba, Vector2.Zero);
        var mezcla = theme.Card(NombreBlending, new(560, 220), letra1, letra2, silaba);
        mezcla.Position = new(0, -120);
        // The waiting state hides both letters and the syllable. In the blending state the first
        // letter appears at 0.02 and the second at 0.27, they slide from 0.5 to 0.65, and the
        // syllable fades in from 0.7 to 0.78. At t = 0.575 the slide is half done and the letters
        // stand at -90 and 90. The sound cues follow these thresholds and must move with them.
        mezcla.Add(new Animator(
            new AnimatorState(EstadoBlendingEspera, 0.1f) { Pose = _ => Juntar(letra1, letra2, silaba, 0, 0, 0, 0) },
            new AnimatorState(EstadoBlending, 3f) { Pose = t => Juntar(letra1, letra2, silaba, t > 0.02f ? 1 : 0, t > 0.27f ? 1 : 0, Math.Clamp((t - 0.5f) / 0.15f, 0, 1), Math.Clamp((t - 0.7f) / 0.08f, 0, 1)) }
                .At(0.02f, () => juego.Sonar(juego.AudioLetras[0]))
                .At(0.27f, () => juego.Sonar(juego.AudioLetras[1]))
                .At(0.5f, () => juego.SonarEfecto(EfectoJuntar))
                .At(0.72f, () => juego.Sonar(juego.AudioSilaba))));
        return mezcla;
    }

    // The letters come in one by one, slide together, and give way to the syllable.
    static void Juntar(Node letra1, Node letra2, Node silaba, float primera, float segunda, float junta, float unida)
    {
        // Multiplying by 1 - unida fades the letters out exactly as the syllable fades in, so they
        // cross over.
        letra1.Alpha = primera * (1 - unida);
        letra2.Alpha = segunda * (1 - unida);
        letra1.Position = new(-130 + 80 * junta, 0);
        letra2.Position = new(130 - 80 * junta, 0);
        silaba.Alpha = unida;
    }

    static void Pose(Node globo, Vector2 en, float escala, float alfa)
    {
        // Sets all three values on each call, so nothing of the previous state's pose lingers.
        globo.Position = en;
        globo.Scale = new(escala);
        globo.Alpha = alfa;
    }

    /// <summary>
    /// Starts invisible; Juntar raises the alpha once the blending plays.
    /// </summary>
    static Node Texto(Theme theme, string nombre, Vector2 en) => new(nombre)
    {
        Position = en,
        Size = new(220, 180),
        Alpha = 0,
        Components = { new Label("") { FontSize = Theme.LetterSize * 1.3f, Color = theme.Palette.Ink } },
    };

    void Sonar(IdSonido? sonido)
    {
        // A letter or syllable without a sound is passed over in silence, as is a missing player.
        if (sonido is { } id)
            Game.Services.Find<SoundPlayer>()?.Play((int)id);
    }

    void SonarEfecto(int i) => Game.Services.Find<SoundPlayer>()?.Play((int)AudioEfectos[i], VolumenEfectos[i]);
}
