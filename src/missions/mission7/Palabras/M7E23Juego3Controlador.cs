using Nuvaro.Content;
using Nuvaro.Engine.Running;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Utilities;
using Nuvaro.Widgets.Match;

namespace Nuvaro.Missions.Mission7;

/// <summary>
/// Stage 2, game 3: four words at once onto four boxes named with the same words' classes in
/// another order (nouns and verbs); each box takes one word. The boxes are emptied before the win dialog and at every round's start.
/// </summary>
public sealed class M7E23Juego3Controlador() : JuegoClasesM7(Etapas.Etapa2)
{
    public const int Palabras = 4;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M7J2_Arrastra_sustantivo_verbos;

    /// <summary>The class boxes in a row above, the words in a row below.</summary>
    public static Node Escena(SceneContext contexto) => EscenaMision7.Practica(contexto, new M7E23Juego3Controlador(), theme =>
    [
        TableroEmparejar.Crear(theme,
            [.. TableroEmparejar.Fila(Palabras, -200, 250).Select(en => new TableroEmparejar.Item(en, new(250, 110)))],
            [.. TableroEmparejar.Fila(Palabras, 100, 270).Select(en => new TableroEmparejar.Item(en, new(270, 240), Titulo: true))], igualarLlegadas: false),
    ]);

    protected override void LlenarTablero()
    {
        palabrasOpciones = aTutor.GenerarDatosMiniJuegoListaIComponente(Palabras);
        var barajadas = palabrasOpciones.ToList();
        Aleatorio.desordenarAleatorioLista(barajadas, NuevoGenerador());
        listaGramatica = [.. barajadas.Select(p => p.TipoGramaticalPalabra!)];
        for (var i = 0; i < palabrasOpciones.Count; i++)
        {
            DragDropController.EstablecerDatosLlegada(listaGramatica[i].Nombre, null, i, null);
            Vaciar(DragDropController.CajasLlegada[i]);
            DragDropController.EstablecerDatosInicio(palabrasOpciones[i].Escritura, null, i, null);
        }
        DragDropController.ObtenerSizePromedio();
    }

    /// <summary>A won board's boxes are emptied before its win dialog, as well as at the next round's start.</summary>
    protected override void AntesDeGana()
    {
        foreach (var caja in DragDropController.CajasLlegada)
            Vaciar(caja);
    }

    protected override ICOUPalabra Arrastrada(int inicio) => palabrasOpciones[inicio];
}
