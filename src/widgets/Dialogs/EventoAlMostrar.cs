/*
 * Lets ModalCuadroDialogo announce, without arguments, that its window is fully shown.
 */
namespace Nuvaro.Widgets.Dialogs;

public delegate void EventoAlMostrar();
