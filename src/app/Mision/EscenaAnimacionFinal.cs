/*
 * Builds the closing scene of a mission and the chain of animator states that plays it. Crear
 * makes the figures, the cards and one audio source per sound, and hands the sources and the text
 * label to the controller. Only then does it call Animacion, whose states start those sources and
 * move the same nodes. Nothing is played while the tree is being built; poses and timed actions
 * run later, as the animator goes from state to state.
 */
using System.Globalization;
using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Audio;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.App.Mision;

/// <summary>
/// The end of a second-generation mission: the ship flies in over the mission's planet, the
/// trophy of the mission rises, the robot says what was learnt, and the next mission is
/// announced. Each voice waits for the one before it; the last state is "Final".
/// </summary>
public static class EscenaAnimacionFinal
{
    public const string Pagina = "PageAnimacionFinal";

    public static Node Crear(Theme tema, Misiones mision)
    {
        // Only the backdrop falls back to mission 1 when the mission lies outside 1 to 7; the
        // badge takes its number from an animator parameter and has its own fallback in Titulo.
        var fondo = mision is >= Misiones.Mision1 and <= Misiones.Mision7 ? mision : Misiones.Mision1;
        // This starting place is repeated in Ocultar and as the first point of the flight; change
        // all three together or the ship jumps.
        var nave = Figura("Nave", "Peliculas/nave", 280, new(-900, -40));
        var trofeo = Figura("Trofeo", "Peliculas/trofeo", 260, new(0, 90));
        var numero = new Label { FontSize = 40, Color = tema.Palette.Ink, AutoFit = true, Wrap = false };
        var insignia = tema.Card("Insignia", new(220, 64), new Node("Texto") { Anchor = Anchor.Fill, Size = new(-24, -12), Components = { numero } });
        insignia.Position = new(0, -70);
        var texto = new Label { FontSize = 44, Color = tema.Palette.Ink, AutoFit = true, MinFontSize = 30 };
        var tarjeta = tema.Card("Aprendiste", new(900, 150), new Node("Texto") { Anchor = Anchor.Fill, Size = new(-60, -24), Position = new(0, 4), Components = { texto } });
        tarjeta.Position = new(60, -240);
        var guia = tema.Guide(220);
        guia.Position = new(-470, -180);
        var fuentes = new Node("Sonidos");
        // Puts the source on a node of its own under "Sonidos" and returns that same object, so
        // the controller and the states act on the component that lives in the tree. Without a key
        // the source loads nothing when created.
        FuenteAudio Fuente(string nombre, SoundGroup grupo, string? clave = null, bool musica = false)
        {
            var fuente = new FuenteAudio(grupo, clave, musica);
            fuentes.Add(new Node(nombre) { Components = { fuente } });
            return fuente;
        }

        // The three voices get no key, so each stays silent until a clip is set on it. They play
        // in the effects group, while the ship and victory sounds share the music group's volume
        // with the track.
        var controlador = new N2AnimacionFinalControlador
        {
            Musica = Fuente("Musica", SoundGroup.Music, "Musica_Space", musica: true),
            SonidoNave = Fuente("SonidoNave", SoundGroup.Music, "SFX_N2Premio"),
            SonidoNave2 = Fuente("SonidoNave2", SoundGroup.Music, "SFX_N2PremioOculto"),
            SonidoVictoria = Fuente("SonidoVictoria", SoundGroup.Music, "SFX_N2Victoria"),
            VozLograsteTrofeo = Fuente("VozLograsteTrofeo", SoundGroup.Effects),
            VozAprendiste = Fuente("VozAprendiste", SoundGroup.Effects),
            VozProximaMision = Fuente("VozProximaMision", SoundGroup.Effects),
            TextAprendiste = texto,
        };
        var escena = new Node("Animacion") { Anchor = Anchor.Fill, Size = Vector2.Zero, Children = { nave, trofeo, insignia, tarjeta, guia } };
        // Must follow the controller's initializer: Animacion binds the Play methods of its
        // sources straight away, so every source has to exist by now.
        controlador.AnimacionFinal = Animacion(controlador, nave, trofeo, insignia, numero, tarjeta, guia);
        escena.Add(controlador.AnimacionFinal);
        return new Node(NombresEscena.AnimacionFinal)
        {
            Components = { controlador },
            Children =
            {
                fuentes,
                new Node(Pagina)
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Components = { new Page { EsPaginaPorDefecto = true, SeGuardaEnHistorial = false } },
                    Children = { tema.Backdrop(fondo, Place.Menu), escena },
                },
            },
        };
    }

    /// <summary>
    /// Links six states in one line, with no branch and no way back. The nodes are captured by the
    /// poses, so they must be the same ones that Crear puts in the scene.
    /// </summary>
    static Animator Animacion(N2AnimacionFinalControlador c, Node nave, Node trofeo, Node insignia, Label numero, Node tarjeta, Node guia)
    {
        // Declared ahead of its value because the trophy state's action captures it to read the
        // mission parameter. The action runs only once the animator is playing, after the
        // assignment at the end.
        Animator animador = null!;
        // Puts back what the later states change, so a replay starts clean. The trophy is hidden
        // by zero scale because its own state makes it grow; the others are hidden by alpha. The
        // ship's rotation is left out, since the flight sets it from its first pose.
        void Ocultar(float _)
        {
            (trofeo.Scale, insignia.Alpha, tarjeta.Alpha, guia.Alpha) = (Vector2.Zero, 0, 0, 0);
            nave.Position = new(-900, -40);
        }

        var inicio = new AnimatorState("Inicio", 0.6f) { Pose = Ocultar };
        // The ship slows as it arrives and levels out from 12 degrees to 0: halfway, OutCubic
        // gives 0.875, so it is already at (-112.5, 65) with 6 degrees left.
        var vuelo = new AnimatorState("Nave", 2.4f)
        {
            Pose = t => (nave.Position, nave.Rotation) = (Vector2.Lerp(new(-900, -40), new(0, 80), Easing.Apply(Ease.OutCubic, t)), 12 * (1 - t)),
        }.At(0, c.Musica.Play).At(0, c.SonidoNave.Play);
        // The badge's title is read when this state begins, not when the scene is built, so it
        // shows the mission number the parameter holds by then.
        var trofeoSube = new AnimatorState("Trofeo", 1.6f)
        {
            Pose = t =>
            {
                // Starts exactly where the flight ended, (0, 80), so the ship leaves without a
                // jump, slowly at first and then faster.
                nave.Position = Vector2.Lerp(new(0, 80), new(900, 260), Easing.Apply(Ease.InCubic, t));
                // OutBack passes 1 before settling, so the trophy swells a little beyond its full
                // size.
                trofeo.Scale = new(Easing.Apply(Ease.OutBack, t));
                insignia.Alpha = t;
            },
        }.At(0, () => numero.Text = Titulo(animador.Parameters.Integer(N2AnimacionFinalControlador.ParametroMision)))
            .At(0, c.SonidoNave2.Play).At(0.4f, c.SonidoVictoria.Play).At(0.5f, c.VozLograsteTrofeo.Play);
        var aprendiste = new AnimatorState("Aprendiste", 1) { Pose = t => (tarjeta.Alpha, guia.Alpha) = (t, t) }.At(0, c.VozAprendiste.Play);
        var proxima = new AnimatorState("ProximaMision", 1).At(0, c.VozProximaMision.Play);
        // Has no transition out, so the chain rests here; the name comes from the controller's
        // constant, which keeps both in agreement.
        var final = new AnimatorState(N2AnimacionFinalControlador.EstadoFinal, 1.5f);
        inicio.To(vuelo.Name);
        vuelo.To(trofeoSube.Name);
        // A voice with no clip reports that it is not playing, so a missing voice shortens the
        // wait instead of holding up the chain. The next two transitions follow the same rule.
        trofeoSube.To(aprendiste.Name, _ => !c.VozLograsteTrofeo.IsPlaying, exitTime: 1);
        aprendiste.To(proxima.Name, _ => !c.VozAprendiste.IsPlaying, exitTime: 1);
        proxima.To(final.Name, _ => !c.VozProximaMision.IsPlaying, exitTime: 1);
        animador = new Animator(inicio, vuelo, trofeoSube, aprendiste, proxima, final);
        return animador;
    }

    /// <summary>
    /// Gives "Misión 3" for 3, and the general cheer for 0, 8 or any other number outside 1 to 7.
    /// </summary>
    static string Titulo(int mision) => mision is >= 1 and <= 7 ? "Misión " + mision.ToString(CultureInfo.InvariantCulture) : "¡Lo lograste!";

    static Node Figura(string nombre, string clave, float lado, Vector2 lugar) =>
        new(nombre) { Size = new(lado, lado), Position = lugar, Components = { new Picture(), new KeyedPicture(clave) } };
}
