/*
 * Gives the card mini-game its words: the answer is written in a window above the cards, while the
 * base class handles the taps, the turning and the verdict.
 */
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mini-game 4: a written word above three face-down word cards; the child finds by ear the one that hides it.</summary>
public sealed class M4JuegoFMJ4Controlador : MiniJuegoCartasM4
{
    public const string NombrePrincipal = "PalabraPrincipal";

    public Ventana palabraPrincipal { get; private set; } = null!;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M4JFMJ4_Presentacion;

    protected override IReadOnlyList<UnidadEscritura> Opciones => palabrasOpciones;

    protected override void OnCreate()
    {
        base.OnCreate();
        palabraPrincipal = Node.Find(NombrePrincipal)!.Require<Ventana>();
    }

    protected override void EscribirTablero()
    {
        // The map passes a word to this mini-game alone, at index 3, with a null syllable, so the
        // answer is read from palabraRespuesta.
        palabraPrincipal.Node.GetInChildren<Label>()!.Text = palabraRespuesta!.Escritura;
        // The function returns an empty text whatever the word, so the written options are not
        // given away through it.
        Tablero.Llenar(palabrasOpciones, _ => "");
    }

    protected override void MostrarPrincipal(bool mostrar) => palabraPrincipal.Mostrar(mostrar);
}
