/*
 * Builds the node tree of the placement exam and returns its root, with the components already
 * joined to each other by reference. Crear makes both panels through Panel, which calls Opcion
 * once per card position, and gets the caption and its two accent marks from Oscurecer. At play
 * time a tap goes from a card's toggle to the PreguntasExamen on the panels' parent node, which
 * judges it and raises the event the controller listens to. The class itself keeps only the layout
 * constants.
 */
using System.Numerics;
using Nuvaro.App.Gestor;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;

namespace Nuvaro.Missions.Placement;

/// <summary>
/// The exam scene: one page with the question area (four square cards for letters and direct
/// syllables, four wide ones for the rest, each under its own speaker), the overlay that names
/// each group and the closing dialog.
/// </summary>
public static class ExamenVista
{
    /// <summary>
    /// Held without accents, as the marks add them. Index 5 here is the first "o" of "sonidos",
    /// which an active first mark would turn into "ó", so both marks start inactive.
    /// </summary>
    const string SubtituloInicial = "Los sonidos de las letras";

    /// <summary>
    /// The index in these arrays is the option index passed to SeleccionRespuestaTipo, and their
    /// length is the number of cards. Cards 220 wide at steps of 250 leave gaps of 30.
    /// </summary>
    static readonly Vector2[] Cuadradas = [new(-375, -60), new(-125, -60), new(125, -60), new(375, -60)];
    static readonly Vector2[] Anchas = [new(-255, -10), new(255, -10), new(-255, -200), new(255, -200)];

    public static Node Crear(Theme tema)
    {
        var panel1 = Panel(tema, "TipoPregunta1", new(220, 220), Cuadradas, new(0, 160), Theme.LetterSize);
        var panel2 = Panel(tema, "TipoPregunta2", new(470, 160), Anchas, new(0, 185), Theme.WordSize);
        // Sits on the node that is the direct parent of both panels, where the toggle handler in
        // Opcion looks for it. The speakers are found by node name, so a renamed button fails here
        // while the scene is built.
        var preguntas = new PreguntasExamen
        {
            tiposPreguntas1 = panel1.Get<TipoPreguntaExamen>()!,
            tiposPreguntas2 = panel2.Get<TipoPreguntaExamen>()!,
            BotonSonido1 = panel1.Find("BotonSonido")!.Get<Button>()!,
            BotonSonido2 = panel2.Find("BotonSonido")!.Get<Button>()!,
        };
        var ventanaJuego = new Ventana();
        var (oscurecer, subtitulo, tilde, tilde2) = Oscurecer(tema);
        var termino = DialogoVista.Crear(tema, DialogosJuego.ModalTermino);
        var pagina = new Page { EsPaginaPorDefecto = true };
        var controlador = new ExamenControlador
        {
            PageJuego = pagina,
            VentanaJuego = ventanaJuego,
            ModalTermino = termino.Get<ModalCuadroDialogo>()!,
            Oscurecer = oscurecer.Get<ModalCuadroDialogo>()!,
            preguntas = preguntas,
            TextoLetrasGruesasModal = subtitulo,
            Tilde = tilde,
            Tilde2 = tilde2,
            SubtituloInicial = SubtituloInicial,
        };
        return new Node(NombresEscena.Examen)
        {
            Components = { controlador },
            Children =
            {
                new Node(NombresEscena.PageJuego)
                {
                    Anchor = Anchor.Fill,
                    Size = Vector2.Zero,
                    Components = { pagina, Transicion.Acercar.Pagina() },
                    Children =
                    {
                        tema.Backdrop(Misiones.Mision1),
                        new Node("VentanaJuego")
                        {
                            Anchor = Anchor.Fill,
                            Size = Vector2.Zero,
                            Components = { ventanaJuego, Transicion.Emergente.Ventana(), preguntas },
                            Children = { panel1, panel2 },
                        },
                        oscurecer,
                        termino,
                    },
                },
            },
        };
    }

    static Node Panel(Theme tema, string nombre, Vector2 tamano, Vector2[] lugares, Vector2 altavoz, float letra)
    {
        var grupo = new ToggleGroup();
        var opciones = new Node("Opciones") { Anchor = Anchor.Fill, Size = Vector2.Zero };
        var partes = new OpcionExamen[lugares.Length];
        // Gets the array while it is still empty; the loop below fills that same array. The
        // component has to exist first because each option's handler captures it.
        var tipo = new TipoPreguntaExamen { ToggleGroup = opciones, Opciones = partes };
        for (var i = 0; i < lugares.Length; i++)
        {
            var (opcion, partesOpcion) = Opcion(tema, i, tamano, letra, grupo, tipo);
            opcion.Position = lugares[i];
            opciones.Add(opcion);
            partes[i] = partesOpcion;
        }

        // Starts still; PreguntasExamen turns the beat on when a question is ready to be heard.
        var latido = new Pulse { Enabled = false };
        var sonido = tema.SpeakerButton();
        sonido.Position = altavoz;
        sonido.Add(latido);
        return new Node(nombre)
        {
            Anchor = Anchor.Fill,
            Size = Vector2.Zero,
            Alpha = 0,
            Components = { tipo },
            Children = { sonido, opciones },
        };
    }

    static (Node, OpcionExamen) Opcion(Theme tema, int indice, Vector2 tamano, float letra, ToggleGroup grupo, TipoPreguntaExamen tipo)
    {
        // The text may shrink to two thirds of its size, for example from 60 to 40, to stay on one
        // line.
        var texto = new Label { FontSize = letra, Color = tema.Palette.Ink, AutoFit = true, MinFontSize = letra * 2 / 3, Wrap = false };
        var figura = new Picture();
        var ventana = new Ventana();
        var toggle = grupo.Add(new Toggle { DrawBox = false });
        var carta = tema.Card("Opcion" + indice.ToString(System.Globalization.CultureInfo.InvariantCulture), tamano,
            new Node("Texto") { Anchor = Anchor.Fill, Size = new(-28, -20), Position = new(0, 4), Components = { texto } },
            new Node("Figura") { Anchor = Anchor.Fill, Size = new(-44, -44), Position = new(0, 4), Components = { figura } });
        carta.Add(ventana);
        carta.Add(Transicion.Emergente.Ventana());
        carta.Add(toggle);
        var cara = carta.Get<CardFace>()!;
        cara.Ring = Palette.Yellow;
        // Runs for both directions of the toggle. OcultarOpciones switches it off between
        // questions, which must only clear the ring, so a choice is reported just for the on
        // state. The parent is looked up at tap time because the panel has none yet here; nested
        // one level deeper, the lookup would find nothing and the tap would be lost silently.
        toggle.Changed.Add(t =>
        {
            cara.Highlighted = t.IsOn;
            if (t.IsOn)
                tipo.Node.Parent?.Get<PreguntasExamen>()?.SeleccionRespuestaTipo(indice);
        });
        return (carta, new OpcionExamen(figura, ventana, texto, toggle));
    }

    static (Node Capa, Label Subtitulo, Node Tilde, Node Tilde2) Oscurecer(Theme tema)
    {
        var subtitulo = new Label(SubtituloInicial) { FontSize = 76, Color = tema.Palette.Ink, AutoFit = true, MinFontSize = 44 };
        // The first mark is over the í of a caption's first "sílabas" and the ó of "extensión".
        var tilde = new Node("Tilde") { Active = false, Components = { new Tilde(5, 23) } };
        // Index 19 is the "i" of "silabas" in "Las Palabras de 2 silabas". In "Las silabas con
        // extension" it is an "e" that takes no accent, so that group switches this mark off.
        var tilde2 = new Node("Tilde2") { Active = false, Components = { new Tilde(19) } };
        var tarjeta = tema.Card("Tarjeta", new(860, 260),
            new Node("Subtitulo") { Anchor = Anchor.Fill, Size = new(-80, -40), Position = new(0, 4), Components = { subtitulo } },
            tilde,
            tilde2);
        tarjeta.Position = new(60, 0);
        var guia = tema.Guide(220);
        guia.Position = new(-470, 100);
        var ventana = new Ventana();
        var modal = new ModalCuadroDialogo { VentanaModal = ventana };
        var capa = CapaModal.Crear(tema, "Oscurecer", modal, "VentanaModal", ventana, Transicion.Emergente.Ventana(), tarjeta, guia);
        return (capa, subtitulo, tilde, tilde2);
    }
}
