/*
 * Shows the signed-in parent's name and e-mail, saves a new name and requests a password-reset
 * e-mail. ScrollPaginas holds the data on inner page 0 and the name field on page 1; AlIniciar
 * must lay them out first, as moves do nothing before that. Saving goes from OnClickGuardar
 * through Guardar to Avisar, whose dialog leads back to page 0 when closed. The page's own
 * BotonAtrasPage stands in for the shared back button, which is hidden here.
 */
using Nuvaro.App.Botones;
using Nuvaro.Engine.Controls;

namespace Nuvaro.Accounts.Paginas;

/// <summary>
/// The parent's data: name and e-mail, a new name, and a password-reset e-mail to the parent's
/// own address. Two inner pages: the data, and the name being edited.
/// </summary>
public sealed class PanelPadreEditarPadreControlador : PaginaCuentas
{
    public required PaginasInternas ScrollPaginas { get; init; }

    public required Label TextNombrePadre { get; init; }

    public required Label TextEmailPadre { get; init; }

    public required Button BotonEditarNombre { get; init; }

    public required Button BotonResetContrasena { get; init; }

    public required Button BotonAtrasPage { get; init; }

    public required TextField InputNombrePadre { get; init; }

    public required BotonLoopCargando BotonGuardar { get; init; }

    public required Button BotonGuardarClick { get; init; }

    protected override void AlMostrar()
    {
        TomarGestores();
        MostrarBotonAtras(false);
        Conectar(BotonAtrasPage.Clicked, _ => OnClikAtras());
        Conectar(BotonEditarNombre.Clicked, _ => OnClickEditarNombre());
        Conectar(BotonResetContrasena.Clicked, _ => OnClickResetContrasena());
        Conectar(BotonGuardarClick.Clicked, _ => OnClickGuardar());
        Conectar(InputNombrePadre.Submitted, _ => OnClickGuardar());
        // With no parent loaded the texts stay as they were, though the buttons are already
        // connected.
        if (gestorFirebase.ParentActual is not { } padre)
            return;
        TextNombrePadre.Text = padre.ParentName ?? "";
        TextEmailPadre.Text = padre.Email ?? "";
        InputNombrePadre.Text = padre.ParentName ?? "";
    }

    protected override void AlIniciar() => ScrollPaginas.Iniciar();

    public void OnClickEditarNombre()
    {
        ScrollPaginas.Siguiente();
        // Has to follow Siguiente, which moves the focus itself, to the first text field of the
        // page it opens.
        Game.Keyboard.Focus(InputNombrePadre);
    }

    public void OnClikAtras()
    {
        // From the name page, Anterior steps back to the data and returns true; on the data page
        // it returns false and the whole page is left.
        if (!ScrollPaginas.Anterior())
            scenePageController.IrAtrasEscenaPaginaAnterior(1);
    }

    public void OnClickResetContrasena()
    {
        var ventana = ModalWindow.Open(Node, Texto("Restablecer contraseña"),
            Texto("Se le enviará un email para cambiar su contraseña. ¿Le gustaría restablecer su contraseña?"),
            Texto("Sí, enviar"), Texto("No, enviar"));
        ventana.Closed.Add(boton =>
        {
            // Button 0 is the first label, the one that agrees to send; another result sends
            // nothing.
            if (boton == 0)
                Ejecutar(EnviarReset, () => { });
        });
    }

    async Task EnviarReset()
    {
        var enviado = await gestorFirebase.EnviarPasswordResetEmail();
        Game.Log.Message("Email enviado: " + (enviado is not null ? "True" : "False"));
    }

    public void OnClickGuardar()
    {
        if (BotonGuardar.EnEsperaBotonIngresar)
            return;
        BotonGuardar.EnEsperaBotonIngresar = true;
        Ejecutar(Guardar, () => Avisar(false));
    }

    async Task Guardar() => Avisar(await gestorFirebase.ActualizarDatosPadre(InputNombrePadre.Text));

    void Avisar(bool guardado)
    {
        var ventana = guardado
            ? ModalWindow.Open(Node, Texto("Guardado exitoso"), Texto("Nombre actualizado con éxito"), "Ok")
            : ModalWindow.Open(Node, Texto("Error al Guardar"), Texto("Hubo un problema al actualizar el nombre, intentelo de nuevo más tarde."), "Ok");
        // Read back from the family's data, not from the input, so the label shows the name now
        // held there.
        if (guardado)
            TextNombrePadre.Text = gestorFirebase.ParentActual?.ParentName ?? "";
        ventana.Closed.Add(_ => ModalBotonOkGuardar());
        BotonGuardar.EnEsperaBotonIngresar = false;
    }

    /// <summary>
    /// Runs after a failed save too; the typed name stays in its field for another try.
    /// </summary>
    public void ModalBotonOkGuardar() => ScrollPaginas.Anterior();
}
