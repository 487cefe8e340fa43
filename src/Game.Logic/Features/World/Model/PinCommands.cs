namespace Game.Logic.Features.World.Model;

/// <summary>What a pin button asks for. Its item is the command, a colon and a slot.</summary>
public static class PinCommands
{
    public const string List = "list";
    public const string Mine = "mine";
    public const string Alliance = "alliance";
    public const string Detail = "detail";
    public const string Choose = "choose";
    public const string Go = "go";
    public const string Move = "move";
    public const string Add = "add";
    public const string SharedAdd = "shared-add";
    public const string Copy = "copy";
    public const string Save = "save";
    public const string Remove = "remove";
}
