using System.Diagnostics;
using Nuvaro.Accounts.Paginas;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Framework.Navigation;
using Nuvaro.School;

namespace Nuvaro.Playtest;

/// <summary>
/// A new account, signed in on the sign-in pages by the pointer and the keyboard: a parent
/// registers a family through the gate and names the child, or a teacher makes a student whom
/// the child signs in as. Each ends on the main menu of the account's generation.
/// </summary>
public sealed class Alta(Partida partida, TeacherCommands comandos)
{
    public Alta(Partida partida, NubeDePrueba nube)
        : this(partida, nube.Comandos)
    {
    }

    /// <summary>Real time a page may wait on the back end, which answers on its own threads.</summary>
    static readonly TimeSpan Paciencia = TimeSpan.FromSeconds(60);

    const string Clave = "clave-de-prueba";

    /// <summary>From the sign-in page: the gate, the child's name and birth, the parent's data, then Play.</summary>
    public void Familia(string hijo, string padre, string correo)
    {
        EsperarPagina(NombresEscena.PageLogin);
        Tocar(NombresEscena.PageLogin, "BotonRegistrate");
        EsperarPagina(NombresPaginas.PageControlPadre);
        var puerta = Pagina(NombresPaginas.PageControlPadre).Get<PanelControlPadreContralador>()!;
        Escribir(NombresPaginas.PageControlPadre, "InputRespuesta", puerta.dicOperacionesMatematicas[puerta.operacionActual]);
        Tocar(NombresPaginas.PageControlPadre, "BotonRespuesta");

        const string registro = NombresPaginas.PageRegistro;
        EsperarPagina(registro);
        Escribir(registro, "InputNombreHijo", hijo);
        Tocar(registro, "BotonContinuar");
        Tocar(registro, "Anyo2");
        Tocar(registro, "Mes4");
        Tocar(registro, "CkeckPoliticas");
        Escribir(registro, "InputNombrePadre", padre);
        Escribir(registro, "InputEmailPadre", correo);
        Escribir(registro, "InputPassword", Clave);
        Tocar(registro, "BotonRegistrarse");
        EsperarPagina(NombresPaginas.PageCreadoExito);
        Tocar(NombresPaginas.PageCreadoExito, "BotonJugar");
        EsperarPagina(NombresEscena.PageMainMenu);
    }

    /// <summary>The teacher's commands make the student (of the second generation if asked); the child signs in by e-mail.</summary>
    public void Estudiante(string nombre, string correo, bool nuvaroV2)
    {
        comandos.CreateStudent(new NewStudent(correo, nombre, "Prueba", "P-1", "Escuela de prueba", "1", null, null), Clave);
        if (nuvaroV2)
            comandos.SetStudentFlag(correo, "NuvaroV2", "true");
        Entrar(correo, Clave);
    }

    /// <summary>A student the school has made signs in on the e-mail page, from the sign-in page to the main menu.</summary>
    public void Entrar(string correo, string clave)
    {
        EsperarPagina(NombresEscena.PageLogin);
        Escribir(NombresEscena.PageLogin, "InputEmail", correo);
        Escribir(NombresEscena.PageLogin, "InputPassword", clave);
        Tocar(NombresEscena.PageLogin, "BotonIngresar");
        EsperarPagina(NombresEscena.PageMainMenu);
    }

    Node Pagina(string pagina) => partida.Game.World.Find(pagina) ?? throw new InvalidOperationException($"no page {pagina} (now {partida.Actual})");

    Node En(string pagina, string nodo) => Pagina(pagina).Descendants().FirstOrDefault(n => n.Name == nodo && n.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"no {nodo} shown on {pagina}");

    void Tocar(string pagina, string nodo)
    {
        partida.Juego.Tap(En(pagina, nodo));
        partida.Juego.Step(10);
    }

    // Taps the field, empties it and types, as a parent does on a keyboard.
    void Escribir(string pagina, string campo, string texto)
    {
        var caja = En(pagina, campo).Descendants().Select(n => n.Get<TextField>()).First(c => c is not null)!;
        partida.Juego.Tap(caja.Node);
        partida.Juego.Key("End");
        while (caja.Text.Length > 0)
            partida.Juego.Key("Backspace");
        partida.Juego.Type(texto);
    }

    void EsperarPagina(string pagina)
    {
        bool Arriba() => partida.Actual.EndsWith(":" + pagina, StringComparison.Ordinal)
            && partida.Navegador.PagesDictionary.GetValueOrDefault(pagina)?.IsOn != false;
        var reloj = Stopwatch.StartNew();
        while (!Arriba())
        {
            if (reloj.Elapsed > Paciencia)
                throw new InvalidOperationException($"the page {pagina} never came up: still on {partida.Actual}; the game's last lines:\n"
                    + string.Join("\n", partida.Game.Log.Recent.TakeLast(15).Select(l => "  " + l.Text)));
            partida.Juego.Step();
            Thread.Sleep(1);
        }
        partida.Juego.Step(10);
    }
}
