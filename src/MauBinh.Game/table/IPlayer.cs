using MauBinh.Platform.Core;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>One seat at a card table: its panel, identity, money and dealt cards.</summary>
public class IPlayer : Component
{
    public GameObject? panel;
    public Label? txtNickname;
    public Label? txtMoney;
    public Image? imgAvatar;
    public int avatarID;
    protected int id;
    protected int position;
    protected string nickname = "";
    protected long money;
    public ITimer? timer;
    public long moneyStartGame;
    public long moneyWin;
    protected bool isHost;
    protected bool isBot;
    protected List<CardModel> cards = new();
    public int indexCard;

    public int Id { get => id; set => id = value; }
    public int Position { get => position; set => position = value; }
    public string Nickname { get => nickname; set => nickname = value; }
    public long Money => money;
    public bool IsHost { get => isHost; set => isHost = value; }
    public bool IsBot { get => isBot; set => isBot = value; }
    public List<CardModel> Cards { get => cards; set => cards = value; }

    public virtual bool IsCanContinue() => true;
}
