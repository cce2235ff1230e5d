/*
 * Tells which ImmediateGui call, Label, Box or Button, produced a command.
 */
namespace Engine.Interface;

public enum GuiCommandKind
{
    Label,
    Box,
    Button,
}
