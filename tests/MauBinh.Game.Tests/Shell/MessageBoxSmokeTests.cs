/*
 * Shows a message box in a loaded scene, runs 0.3 s, then checks that ClickOk calls the action
 * given to SetEvent once and hides the box.
 */
using MauBinh.Game.Shell;

namespace MauBinh.Game.Tests.Shell;

[Collection(GameTestCollection.Name)]
public class MessageBoxSmokeTests
{
    [Fact]
    public void Ok_runs_the_action_then_closes_the_box()
    {
        using var game = new GameHost();
        game.LoadScene();
        int calls = 0;
        var box = GameManager.Instance!.ShowMessageBox("Thông báo", "xin chào")!;
        box.SetEvent(() => calls++);
        game.Host.RunSeconds(0.3f);
        box.ClickOk();
        Assert.Equal(1, calls);
        Assert.False(box.gameObject.activeSelf);
    }
}
