using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.Tweening;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>
/// One seat at a card table: its panel with nickname, money and avatar, its identity and money, the
/// cards dealt to it, the flight of a dealt card, its countdown ring and its money-change label.
/// </summary>
public class IPlayer : Component
{
    public const float CardFlightSeconds = 0.1f;

    public GameObject? panel;
    public Label? txtNickname;
    public Label? txtMoney;
    public Image? imgAvatar;
    public int avatarID;
    /// <summary>The scene's avatar table, handed in by the seat's builder.</summary>
    public AvatarManager? Avatars { get; init; }
    protected int id;
    protected int position;
    protected string nickname = "";
    protected long money;
    public ITimer? timer;
    public ICoin? coin;
    public long moneyStartGame;
    public long moneyWin;
    protected bool isHost;
    protected bool isBot;
    protected List<CardModel> cards = new();
    public int indexCard;

    public int Id { get => id; set => id = value; }
    public int Position { get => position; set => position = value; }
    public string Nickname { get => nickname; set => nickname = value; }
    /// <summary>The seat's coins (the human's seat reads the profile's).</summary>
    public virtual long Money => money;
    public bool IsHost { get => isHost; set => isHost = value; }
    public bool IsBot { get => isBot; set => isBot = value; }
    public List<CardModel> Cards { get => cards; set => cards = value; }
    /// <summary>The table the seat has joined (none for a seat used on its own).</summary>
    public IGame? Table { get; set; }
    /// <summary>The game logic of the game this seat plays in (set when the game starts).</summary>
    public IGameLogic? GameLogic { get; set; }
    /// <summary>The session of the game this seat plays in (its bet and time), else of the table it has joined.</summary>
    public TableSession? Session => GameLogic?.Session ?? Table?.Session;

    public virtual void JoinGame(int id, string nickname, long money, int avatar, int position, bool isHost, bool isBot)
    {
        panel?.SetActive(true);
        this.id = id;
        setNickname(nickname);
        setAvatar(avatar);
        setMoney(money);
        this.position = position;
        this.isHost = isHost;
        this.isBot = isBot;
        indexCard = 0;
    }

    public void setNickname(string nickname)
    {
        this.nickname = nickname ?? "";
        if (txtNickname is not null) txtNickname.text = this.nickname;
    }

    public void setAvatar(int avatar)
    {
        avatarID = avatar;
        if (imgAvatar is not null) imgAvatar.sprite = Avatars?.GetAvatarById(avatar);
    }

    /// <summary>One card flies from the dealer to the seat; the callback runs when it lands.</summary>
    public virtual void DealCard(Vector3 dealer, Template<GameObject>? template, int index, Action? callback)
    {
        if (template is null) return;
        var parent = panel?.transform.root ?? transform.root;
        GameObject? copy = Instantiate(template, parent);
        if (copy is null) return;
        var t = copy.transform;
        t.position = dealer;
        t.localScale = Vector3.Zero;
        t.TweenScale(1f, CardFlightSeconds);
        t.TweenMove(panel?.transform.position ?? transform.position, CardFlightSeconds).OnComplete(() =>
        {
            Destroy(copy);
            callback?.Invoke();
            indexCard++;
        });
    }

    public virtual void OnCompleteCardMove()
    {
    }

    public virtual void StartGame()
    {
        Clear();
        indexCard = 0;
        moneyStartGame = Money;
        moneyWin = 0;
    }

    public virtual void SetCards<T>(List<T> cards) where T : CardModel
    {
        this.cards = new List<CardModel>(cards);
    }

    public virtual bool IsCanContinue() => true;

    public virtual void OnTurn(float seconds)
    {
    }

    public virtual void OnEndTurn()
    {
    }

    public virtual void ShowCard()
    {
    }

    public virtual void OnFinishGame()
    {
        timer?.Clear();
    }

    public virtual void OnWin(long money)
    {
    }

    public virtual void LeaveGame()
    {
        panel?.SetActive(false);
        Clear();
    }

    public virtual void Clear()
    {
        timer?.Clear();
        coin?.Clear();
    }

    /// <summary>True when the seat holds at least <paramref name="m"/>, the money needed to start a game.</summary>
    public virtual bool CheckMoneyStart(long m) => Money >= m;

    public virtual void setMoney(long m)
    {
        money = m;
        ShowMoney(m);
    }

    public virtual void addMoney(long d) => setMoney(money + d);

    /// <summary>Takes <paramref name="d"/> away unless that would go below zero.</summary>
    public virtual bool subMoney(long d)
    {
        if (money - d < 0) return false;
        setMoney(money - d);
        return true;
    }

    public void ShowStringCard()
    {
    }

    protected void ShowMoney(long coins)
    {
        if (txtMoney is not null) txtMoney.text = GameUtils.FormatCoins(coins);
    }
}
