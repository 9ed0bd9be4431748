using System.Text.Json;
using MauBinh.Rules;

namespace MauBinh.Tools;

/// <summary>Writes one JSON line per game: the bet and, per seat, its dealt cards, arrangement, points and coins moved.</summary>
public sealed class GameRecordWriter : IDisposable
{
    readonly Stream stream;
    readonly Utf8JsonWriter json;
    static readonly byte[] NewLine = [(byte)'\n'];

    public GameRecordWriter(string path)
    {
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        json = new Utf8JsonWriter(stream);
    }

    public void Write(HeadlessTable table)
    {
        json.Reset();
        json.WriteStartObject();
        json.WriteNumber("bet", table.Logic.BetMoney);
        json.WriteStartArray("seats");
        for (int id = 0; id < HeadlessTable.Seats; id++)
        {
            var seat = table.Players[id];
            json.WriteStartObject();
            WriteIds("cards", seat.Cards);
            json.WriteStartArray("branchs");
            foreach (var branch in seat.Branchs) WriteIds(null, branch);
            json.WriteEndArray();
            json.WriteNumber("points", seat.Score);
            json.WriteNumber("coins", table.CoinsMoved[id]);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
        stream.Write(NewLine);
    }

    void WriteIds(string? name, List<CardModel> cards)
    {
        if (name is null) json.WriteStartArray();
        else json.WriteStartArray(name);
        foreach (var card in cards) json.WriteNumberValue(card.getId());
        json.WriteEndArray();
    }

    public void Dispose()
    {
        json.Dispose();
        stream.Dispose();
    }
}
