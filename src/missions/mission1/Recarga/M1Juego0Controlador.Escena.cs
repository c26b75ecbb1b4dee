/*
 * Builds the node tree of the letter film scene and hands it, with a new controller, to
 * EscenaJuego.Crear. The scroll list, its two page buttons and the film card are made first and
 * then grouped into the board's three parts. The exit and end dialogs are requested here as well;
 * the controller's handlers work with both.
 */
using System.Numerics;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Lists;
using Nuvaro.Missions.Common;
using Nuvaro.Widgets.Cards;
using Nuvaro.Widgets.Dialogs;
using Nuvaro.Widgets.Themes;
using Nuvaro.Widgets.Video;

namespace Nuvaro.Missions.Mission1;

// The scene: the paged row of letters on the left, the film under its card on the right, the
// play and back buttons beneath.
public sealed partial class M1Juego0Controlador
{
    public const string NombreLista = "ListaLetras";
    public const string NombreContenedor = "ContenedorCajaLetra";
    public const string NombreCartilla = "CartillaVideo";

    /// <summary>
    /// The film's size, from which the card around it is also measured.
    /// </summary>
    static readonly Vector2 TamanoVideo = new(560, 315);

    public static Node Construir(SceneContext contexto)
    {
        var theme = EscenaJuego.Tema(contexto);
        var anterior = theme.RoundButton("Anterior", Palette.Blue, Symbol.Chevron);
        var siguiente = theme.RoundButton("Siguiente", Palette.Blue, Symbol.Chevron);
        // Both buttons use the same chevron, so this one is turned round to point the other way.
        siguiente.Rotation = 180;
        var contenido = new Node(NombreContenedor);
        var lista = new Node(NombreLista)
        {
            Size = new(280, 260),
            Components = { new ScrollView { Content = contenido, Horizontal = true, Vertical = false }, new ScrollObjsDinamico { PrevButton = anterior, NextButton = siguiente } },
            Children = { contenido },
        };
        var fila = new Node("Letras")
        {
            Position = new(-330, 30),
            Size = new(520, 300),
            Children = { EscenaJuego.En(anterior, new(-210, 0)), lista, EscenaJuego.En(siguiente, new(210, 0)) },
        };
        var pelicula = VideoLetraVista.Crear(theme, TamanoVideo);
        // The card is 24 wider and 32 taller than the film, 584 by 347, which leaves a border
        // around it.
        var tarjeta = EscenaJuego.En(theme.Cartilla(NombreCartilla, TamanoVideo + new Vector2(24, 32), new Cartilla(), pelicula), new(250, 40));
        var botones = BotonesRecarga.Controles(theme, new(-330, -230));
        return EscenaJuego.Crear(contexto, new M1Juego0Controlador(), Misiones.Mision1, Place.Game,
            tablero: [fila, tarjeta, botones],
            dialogos: [DialogosJuego.ModalSalir, DialogosJuego.ModalTermino]);
    }
}
