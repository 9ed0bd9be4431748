using System.Runtime.CompilerServices;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>Cards told apart by the object, not by rank and suit: each dealt card has one view.</summary>
public static class CardIdentity
{
    public static readonly IEqualityComparer<CardModel> Comparer =
        EqualityComparer<CardModel>.Create((a, b) => ReferenceEquals(a, b), card => RuntimeHelpers.GetHashCode(card));
}
