/*
 * Opens links through LinkOpener with a replaced Application.UrlOpener and checks that a failure
 * returns false and shows the message box, while a success returns true and shows none.
 */
using MauBinh.Game.Shell;
using MauBinh.Platform.App;

namespace MauBinh.Game.Tests.Shell;

[Collection(GameTestCollection.Name)]
public sealed class LinkOpenerTests
{
    [Theory]
    [InlineData("https://store.example/app", true, false)]
    [InlineData("https://store.example/app", false, true)] // no opener on this system
    [InlineData("file:///etc/passwd", true, true)] // refused before any opener
    public void A_link_that_cannot_be_opened_is_said_on_screen(string url, bool openerWorks, bool told)
    {
        using var game = new GameHost(); // its root puts the system's opener back afterwards
        var manager = game.StartShell();
        var opened = new List<string>();
        Application.UrlOpener = openerWorks ? opened.Add : _ => throw new IOException("xdg-open: No such file or directory");

        bool result = LinkOpener.Open(url);

        Assert.Equal(!told, result);
        // The pattern is also false when messageBox is null, so the success row needs no box to
        // exist.
        Assert.Equal(told, manager.messageBox is { IsVisible: true });
        if (told) Assert.Equal(LinkOpener.FailureText, manager.messageBox!.txtMessage!.text);
        // Only the working opener records links, so a throwing opener and a refused link both
        // leave 0.
        Assert.Equal(told ? 0 : 1, opened.Count);
    }
}
