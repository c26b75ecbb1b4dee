using System.Numerics;
using Nuvaro.Classroom.Controles;
using Nuvaro.Content;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;

namespace Nuvaro.Classroom.Actividades.Mision7;

// The item buttons and the media bar's steps through them.
public sealed partial class ZPAM7Controlador
{
    static readonly Vector2 CeldaOracion = new(440, 44), CeldaPalabra = new(140, 44);

    const float HuecoCelda = 8;

    /// <summary>Lists the stage's items on the buttons, making more when the stage has more items, and selects the first.</summary>
    void LlenarBotones()
    {
        todasIUnidades = ItemsM7.Para(Repositorio, MAPackParametros.EtapaActual, MAPackParametros.OpcionSustantivos);
        for (var k = todosBotones.Count; k < todasIUnidades.Count; k++)
        {
            var nodo = ItemBotonesParaCopiar();
            ContenedorBotones.Add(nodo);
            var boton = nodo.Require<BotonRipplePresionado>();
            boton.Seleccionado = false;
            todosBotones.Add(boton);
        }
        for (var k = 0; k < todosBotones.Count; k++)
        {
            var boton = todosBotones[k];
            boton.Node.Active = k < todasIUnidades.Count;
            if (k >= todasIUnidades.Count)
                continue;
            boton.buttonText = todasIUnidades[k].Escritura;
            boton.UpdateUI();
            var indice = k;
            var clic = boton.Node.Require<Button>().Clicked;
            clic.Clear();
            clic.Add(_ => ClickItem(indice));
        }
        Colocar(MAPackParametros.EtapaActual == Etapas.Etapa4 ? CeldaOracion : CeldaPalabra);
        cursor.Reiniciar(todasIUnidades.Count);
        ResaltarBoton(0);
    }

    // The list's grid: as many cells of this size as fit a row, rows top down; the scrolled content is as tall as they are.
    void Colocar(Vector2 celda)
    {
        var columnas = Math.Max(1, (int)((ContenedorBotones.Size.X + HuecoCelda) / (celda.X + HuecoCelda)));
        var izquierda = -(columnas * (celda.X + HuecoCelda) - HuecoCelda) / 2;
        var filas = (todasIUnidades.Count + columnas - 1) / columnas;
        ContenedorBotones.Size = new(ContenedorBotones.Size.X, Math.Max(filas * (celda.Y + HuecoCelda), 1));
        for (var k = 0; k < todasIUnidades.Count; k++)
        {
            var nodo = todosBotones[k].Node;
            nodo.Anchor = Anchor.Top;
            nodo.Size = celda;
            nodo.Position = new(izquierda + (k % columnas) * (celda.X + HuecoCelda) + celda.X / 2, -(k / columnas) * (celda.Y + HuecoCelda) - celda.Y / 2);
        }
    }

    void ResaltarBoton(int k)
    {
        if (k == indiceSeleccionado)
            return;
        if (indiceSeleccionado >= 0 && indiceSeleccionado < todosBotones.Count)
            todosBotones[indiceSeleccionado].Seleccionado = false;
        indiceSeleccionado = k;
        if (k < todosBotones.Count)
            todosBotones[k].Seleccionado = true;
    }

    void ClickItem(int k)
    {
        cursor.Posicion = k;
        barraMultimedia.StopMultimedia();
        Iniciar(k);
    }

    void ReproducirSiguiente()
    {
        if (cursor.Actual >= 0)
            Iniciar(cursor.Actual);
    }

    void Iniciar(int k)
    {
        var ticket = turno.Pedir();
        StartRoutine(MAPackParametros.EtapaActual == Etapas.Etapa4 ? CorridaOracion(k, ticket) : CorridaPalabra(k, ticket));
    }

    protected override void OnPlay()
    {
        if (!estaReproduciendo)
            ReproducirSiguiente();
        else if (MAPackParametros.EtapaActual == Etapas.Etapa4)
            ReproductorPizarraOraciones.ReproducirPizarra();
    }

    protected override void OnPausa()
    {
        if (estaReproduciendo && MAPackParametros.EtapaActual == Etapas.Etapa4)
            ReproductorPizarraOraciones.PausarPizarra();
    }

    protected override void OnStop()
    {
        turno.Descartar();
        if (MAPackParametros.EtapaActual == Etapas.Etapa4)
            ReproductorPizarraOraciones.PararPizarra();
    }

    protected override void OnSiguiente() => Paso(() => cursor.Siguiente());

    protected override void OnAnterior() => Paso(() => cursor.Anterior());

    void Paso(Func<bool> mover)
    {
        if (MAPackParametros.EtapaActual == Etapas.Etapa4)
            ReproductorPizarraOraciones.PararPizarra();
        barraMultimedia.StopMultimedia();
        mover();
        ReproducirSiguiente();
    }

    protected override void OnAleatorio()
    {
        cursor.Aleatorio = barraMultimedia.AleatorioMultimedia;
        if (cursor.Aleatorio)
            cursor.Barajar(randomizer);
    }
}
