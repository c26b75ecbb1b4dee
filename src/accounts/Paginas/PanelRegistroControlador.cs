/*
 * Takes the parent's half of a family account, joins it to the child's data held in Datos and
 * sends both to gestorFirebase. AlMostrar connects the button and the password field's submit to
 * OnClikRegistrar, which sets EnEsperaBotonIngresar so that a second press is ignored, then runs
 * Registrar. Registrar checks the fields before any request, and its failures end in Fallo, which
 * frees the form again. Success leaves the flag set and moves on to the confirmation page.
 */
using Nuvaro.App.Botones;
using Nuvaro.App.Gestor;
using Nuvaro.Engine.Controls;
using Nuvaro.Framework.Utilities;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// Family registration: the first child's name, birth year and month, then the parent's name,
/// e-mail and password with the privacy box, and the account is made and signed in.
/// </summary>
public sealed class PanelRegistroControlador : PaginaDatosHijo
{
    public required TextField InputNombrePadre { get; init; }

    public required TextField InputEmailPadre { get; init; }

    public required TextField InputPassword { get; init; }

    public required Toggle CkeckPoliticas { get; init; }

    public required BotonLoopCargando BotonRegistrarse { get; init; }

    public required Button BotonRegistrarseClick { get; init; }

    protected override void AlMostrar()
    {
        MostrarDatosHijo();
        Conectar(BotonRegistrarseClick.Clicked, _ => OnClikRegistrar());
        Conectar(InputPassword.Submitted, _ => OnClikRegistrar());
        // The box is cleared before its Changed handler is connected below, so the button is
        // disabled by hand here instead of through OnCheckPoliticas.
        BotonRegistrarseClick.Node.Interactable = false;
        CkeckPoliticas.IsOn = false;
        Conectar(CkeckPoliticas.Changed, t => OnCheckPoliticas(t.IsOn));
        InputNombrePadre.Text = "";
        InputEmailPadre.Text = "";
        InputPassword.Text = "";
    }

    /// <summary>The register button can be pressed exactly while the box is ticked.</summary>
    public void OnCheckPoliticas(bool marcado) => BotonRegistrarseClick.Node.Interactable = marcado;

    public void OnClikRegistrar()
    {
        // Submitting from the password field does not pass through the button, so its Interactable
        // state cannot stand in for the box: the tick is tested again here.
        if (BotonRegistrarse.EnEsperaBotonIngresar || !CkeckPoliticas.IsOn)
            return;
        BotonRegistrarse.EnEsperaBotonIngresar = true;
        Ejecutar(Registrar, () => Fallo("Error al registrar nuevo usuario, intentelo otra vez."));
    }

    async Task Registrar()
    {
        var email = InputEmailPadre.Text.Trim();
        if (!Utilitarios.ComprobarEmailValido(email))
        {
            Fallo("Ingrese un Email válido.");
            return;
        }
        // The password is measured and sent as typed, while name and e-mail are trimmed; a blank
        // at either end counts as a character.
        if (InputPassword.Text.Length < PanelLoginControlador.MinimoContrasena)
        {
            Fallo("Ingrese una contraseña de mas de 6 caracteres.");
            return;
        }

        var resultado = await gestorFirebase.CrearUsuarioFamiliaEmailPasswordAsync(
            InputNombrePadre.Text.Trim(), email, InputPassword.Text, Datos.InputNombreHijo.Text, Datos.yearSeleccionado, Datos.mesSeleccionado);
        switch (resultado)
        {
            case EstadoConsultaFirebase.Exito:
                scenePageController.EsperarEIrEscenaPagina(null, NombresPaginas.PageCreadoExito, 4);
                break;
            case EstadoConsultaFirebase.ErrorEmailAlreadyInUse:
                Game.Log.Message("GestorFirebase.EstadoConsultaFirebase.ErrorEmailAlreadyInUse");
                Fallo("El correo electronico ya esta siendo usado por otro usuario");
                break;
            default:
                Game.Log.Message("Otro Error");
                Fallo("Error al registrar nuevo usuario, intentelo otra vez.");
                break;
        }
    }

    void Fallo(string clave)
    {
        TextMensaje.MensajeError = Texto(clave);
        // Without this reset, OnClikRegistrar would return at once on every later try.
        BotonRegistrarse.EnEsperaBotonIngresar = false;
    }
}
