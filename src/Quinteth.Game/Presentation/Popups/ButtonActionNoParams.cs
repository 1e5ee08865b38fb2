/*
 * The shape of a modal button's action: no arguments, no result.
 */
namespace Quinteth.Presentation.Popups;

public delegate void ButtonActionNoParams();
