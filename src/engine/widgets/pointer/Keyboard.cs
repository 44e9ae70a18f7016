namespace Veldrin.Engine;

/// <summary>Carries what the player types to the text input that was tapped last. The host calls it between frames.</summary>
public static class Keyboard
{
    /// <summary>Whether a text input is waiting, so that the host can switch on the system's input method.</summary>
    public static bool IsWanted => Focus is not null;

    internal static TextInput? Focus
    {
        get => State.Input is { IsRunning: true, Interactable: true } input ? input : null;
        set => State.Input = value;
    }

    private static Typing State => World.Current.Service<Typing>();

    public static void Type(string text) => Focus?.Append(text);

    public static void Backspace() => Focus?.DeleteLast();

    internal static void NoticePress(Node? hit)
    {
        if (Focus is { } input && hit?.IsWithin(input.Node) != true)
            Focus = null;
    }

    /// <summary>Holds the input that has a world's keyboard.</summary>
    private sealed class Typing
    {
        public TextInput? Input { get; set; }
    }
}
