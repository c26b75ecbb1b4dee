using Nuvaro.Classroom.Shell;

namespace Nuvaro.Classroom.Menus;

/// <summary>The side menu of the second generation's scenes ("ZPN2M" + n).</summary>
public sealed class MenuZPN2Controlador : MenuZPControlador
{
    protected override string PrefijoEscena => NombresAula.PrefijoZPN2M;
}
