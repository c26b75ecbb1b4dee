using Nuvaro.App.Botones;
using Nuvaro.Engine.Animation;
using Nuvaro.Engine.Controls;
using Nuvaro.Engine.Scene;
using Nuvaro.Widgets.Dialogs;

namespace Nuvaro.App.Menus;

/// <summary>The pieces of the menu scene that the main menus of both generations drive alike.</summary>
public sealed record PartesMenu(
    Slider musicSlider,
    Slider soundSlider,
    SliderDrag sliderDragSonido,
    Button BotonTrucoDesbloquea,
    Button BotonTrucoMostrarReport,
    Node GOReporter,
    BotonMenu BotonTutor,
    Animator BAvatarAnimator,
    Picture BAvatarImage,
    Label TName,
    Node? BHabilitadoMP,
    Node? BHabilitadoExam,
    ModalCuadroDialogo VentanaMultiplayerTest,
    Label AppVersionText);
