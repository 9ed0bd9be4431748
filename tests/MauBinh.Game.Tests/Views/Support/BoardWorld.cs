using MauBinh.Game.Boot;
using System.Numerics;
using MauBinh.Game.Sound;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Shell;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Audio;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Resources;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Views.Support;

/// <summary>
/// The arrangement board on a fresh headless engine, opened for a recording seat with a fixed deal
/// and a 45 s arranging time, with an audio player that counts effects.
/// </summary>
public sealed class BoardWorld : IDisposable
{
    /// <summary>First 2♠ 2♣ 5♦ 7♥ 9♠ (pair), second K♠ Q♣ 4♦ 6♥ 8♠ (high card), last 3♠ 3♣ J♦ (pair): fouled.</summary>
    public const string FouledDeal = "2S 2C 5D 7H 9S KS QC 4D 6H 8S 3S 3C JD";
    public const float ArrangingTime = 45f;

    public BoardWorld(string deal = FouledDeal, bool withGame = true)
    {
        Game = new GameHost();
        Sound = TestDialogs.Player();
        foreach (var path in new[] { "UI/LungFail", "UI/LungOk" })
            Resources.Register(path, new Sprite(path, Host.Graphics.CreateTexture(new PixelImage(2, 2))));
        var root = UiKit.CreateRoot("Table");
        Board = BoardBuilder.Build(root.transform, RunObjects.Place<MauBinh.Game.Sound.SoundManager>());
        Seat = new Platform.Core.GameObject("Seat").AddComponent<RecordingSeat>();
        if (withGame) Seat.GameLogic = new MBLogic(1000, ArrangingTime);
        Dealt = Hand.Of(deal);
        Board.OnShow(Dealt, Seat);
        Host.Step();
    }

    public GameHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public MBSortCard Board { get; }
    public RecordingSeat Seat { get; }
    public SoundBase Sound { get; }
    public List<CardModel> Dealt { get; }

    /// <summary>The marker's picture name on each row.</summary>
    public string[] Markers() => Board.branchs.Select(b => b.imgLung!.sprite?.Name ?? "none").ToArray();

    public int Swaps => Sound.audioSound!.clip?.Name == SoundKeys.SWAP ? Sound.audioSound.PlayCount : 0;

    public MBHandBranch Row(int branch) => Board.branchs[branch];

    /// <summary>The card view at child index <paramref name="index"/> of a row.</summary>
    public MBHandCard Card(int branch, int index) =>
        Row(branch).panel!.transform.GetChild(index).gameObject.GetComponent<MBHandCard>()!;

    public string RowText(int branch) => Hand.Text(Row(branch).GetCardModels());

    public string[] Rows() => [RowText(0), RowText(1), RowText(2)];

    public static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 Screen(MBHandCard card) => Screen(card.transform.position);

    /// <summary>Presses at <paramref name="from"/>, moves in steps through the points, waits a few frames and releases.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        var input = Host.Input.Press(from.X, from.Y);
        var at = from;
        foreach (var to in through)
        {
            for (int i = 1; i <= 6; i++)
            {
                var p = Vector2.Lerp(at, to, i / 6f);
                input.MoveTo(p.X, p.Y);
            }
            at = to;
        }
        input.Idle(3).Release();
        Host.RunInput();
    }

    /// <summary>Drags <paramref name="card"/> by its centre and releases with the pointer on the centre of <paramref name="target"/>.</summary>
    public void DropOn(MBHandCard card, MBHandCard target) => Drag(Screen(card), Screen(target));

    public void Click(MBHandCard card)
    {
        var p = Screen(card);
        Host.Input.Click(p.X, p.Y);
        Host.RunInput();
    }

    public void Dispose() => Game.Dispose();
}
