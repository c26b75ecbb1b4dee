using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Stage 3, game 3: one word at a time (noun, verb or adjective) onto the box of its class; a box
/// shows the word while it is celebrated and then empties, so it takes any number of words. This
/// game pays 5 coins and takes 5 energy whatever the tuning row says.
/// </summary>
public sealed class M7E3Juego3Controlador() : JuegoClasesM7(Etapas.Etapa3)
{
    public const int Palabras = 4;
    const int Monedas = 5;
    const int Energia = 5;

    public int IndiceOpcionesParaMostrar { get; private set; }

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7E3_Ubica_sustantivo_verbo_adjetivo;

    /// <summary>The three class boxes in a row above, the word with its picture below.</summary>
    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E3Juego3Controlador(), theme =>
    [
        TableroEmparejar.Crear(theme,
            [new(new(0, -190), new(360, 170), AlLado: true)],
            [.. TableroEmparejar.Fila(3, 110, 330).Select(en => new TableroEmparejar.Item(en, new(330, 240), Titulo: true))], igualarLlegadas: false),
    ]);

    protected override void OnCreate()
    {
        base.OnCreate();
        agregarMonedas = Monedas;
        quitarEnergia = Energia;
    }

    protected override void LlenarTablero()
    {
        palabrasOpciones = aTutor.GenerarDatosMiniJuegoListaIComponente(Palabras);
        listaGramatica = [TipoGramaticalPalabra.Sustantivo, TipoGramaticalPalabra.Verbo, TipoGramaticalPalabra.Adjetivo];
        for (var i = 0; i < listaGramatica.Count; i++)
            PrepararCaja(i);
        IndiceOpcionesParaMostrar = 0;
        MostrarPalabraDrag();
    }

    /// <summary>Offers the next word, with its picture, in the one start item.</summary>
    public void MostrarPalabraDrag()
    {
        DragDropController.MostrarCajasDrag(true);
        var palabra = palabrasOpciones[IndiceOpcionesParaMostrar];
        DragDropController.EstablecerDatosInicio(palabra.Escritura, null, 0, null);
        FiguraAlLado(DragDropController.CajasInicio[0], palabra);
        DragDropController.ObtenerSizePromedio();
    }

    protected override ICOUPalabra Arrastrada(int inicio) => palabrasOpciones[IndiceOpcionesParaMostrar];

    protected override void DespuesDeAcertar(Elemento caja)
    {
        IndiceOpcionesParaMostrar++;
        if (IndiceOpcionesParaMostrar < palabrasOpciones.Count)
            MostrarPalabraDrag();
        PrepararCaja(caja.uid);
    }

    // A box named by its class, empty and not matched, ready for the next word.
    void PrepararCaja(int indice)
    {
        DragDropController.EstablecerDatosLlegada(listaGramatica[indice].Nombre, null, indice, null);
        Vaciar(DragDropController.CajasLlegada[indice]);
    }
}
