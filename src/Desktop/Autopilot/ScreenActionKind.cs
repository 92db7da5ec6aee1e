/*
 * Tags a ScreenAction: None lets later checks run, Wait holds back.
 */
namespace OutpostStrike.Desktop.Autopilot;

internal enum ScreenActionKind
{
    None,
    Wait,
    Click,
    Scroll,
}
