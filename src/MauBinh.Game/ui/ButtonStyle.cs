/*
 * Selects a button's fill colour, which UiKit.Button looks up in UiTheme.
 */
namespace MauBinh.Game.UI;

public enum ButtonStyle { Primary, Secondary, Danger }
