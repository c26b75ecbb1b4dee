using System.Globalization;
using Nuvaro.Accounts.Cliente;
using Nuvaro.Accounts.Paginas;
using Nuvaro.Accounts.Paginas.Componentes;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Accounts.Inicio;

/// <summary>
/// Tells the player, in words, that the data file was found damaged at start, or missing where it
/// had held accounts: the name it was kept under, whether the last good copy came back (the family accounts with it) or there was
/// none, and that a school account comes back by signing in again. Continuar goes on as the
/// start-up would have: to the menus of whoever is signed in, else to the sign-in page.
/// </summary>
public sealed class PanelDatosDanadosControlador : PaginaCuentas
{
    public required TextoLocalizado Titulo { get; init; }

    public required Label TextMensaje { get; init; }

    public required Button BotonContinuar { get; init; }

    protected override bool LimpiaHistorial => true;

    protected override void AlMostrar()
    {
        TomarGestores();
        MostrarBotonAtras(false);
        var aviso = Game.Services.Find<AvisoDatosDanados>();
        Titulo.Clave = aviso is { GuardadoComo: null } ? "Faltaba el archivo de datos de este equipo" : "Los datos de este equipo estaban dañados";
        TextMensaje.Text = Mensaje(aviso);
        Game.Log.Message("[" + nameof(PanelDatosDanadosControlador) + "] " + TextMensaje.Text);
        Conectar(BotonContinuar.Clicked, _ => Continuar());
    }

    string Mensaje(AvisoDatosDanados? aviso)
    {
        if (aviso is null)
            return "";
        var guardado = aviso.GuardadoComo is { } como
            ? Texto("El archivo de datos de este equipo estaba dañado. Se guardó aparte, sin borrarlo, como").TrimEnd() + " " + Path.GetFileName(como) + "."
            : Texto("El archivo de datos de este equipo no estaba en su lugar, aunque guardaba cuentas.");
        var copia = aviso.CopiaDel is { } del
            ? Texto("Se puso en su lugar la última copia buena, del").TrimEnd() + " "
                + del.ToLocalTime().ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture) + ". "
                + Texto("Las cuentas familiares siguen aquí; solo puede faltar lo que se jugó después de esa copia.")
            : Texto("No había una copia buena: las cuentas familiares de este equipo no se pudieron recuperar. Si guardaste una copia del archivo, ponla en su lugar con el juego cerrado.");
        return guardado + "\n\n" + copia + "\n\n" + Texto("Una cuenta del colegio vuelve con solo iniciar sesión otra vez.");
    }

    void Continuar()
    {
        Game.Services.Find<AvisoDatosDanados>()?.Leido();
        if (gestorFirebase.UsuarioAuthActual.Estado is UsuarioAuthStates.AutenticadoAlumnoEstudiante or UsuarioAuthStates.AutenticadoAlumnoPadre)
            RuteoIngreso.Rutear(Game, gestorFirebase);
        else
            scenePageController.IrEscenaPagina(null, NombresEscena.PageLogin);
    }
}
