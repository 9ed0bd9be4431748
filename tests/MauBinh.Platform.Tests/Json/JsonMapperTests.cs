/*
 * Pins down how JsonMapper turns records into compact JSON text and back. The private record
 * classes are the shapes under test, and the theories pair records or documents with the exact
 * text or values expected. Output follows declaration order, so moving a member in a class that is
 * written breaks the expected text.
 */
using MauBinh.Platform.Json;

namespace MauBinh.Platform.Tests.Json;

public sealed class JsonMapperTests
{
    sealed class DailyRecord
    {
        public long DateLastLogin;
        public int DayStreak;
        public bool IsReward;
    }

    sealed class ProfileRecord
    {
        public DailyRecord userDaily = new();
        public long money;
        public int avatar;
    }

    /// <summary>
    /// Active is text and not a bool, so "True" and "true" come back as they were written.
    /// </summary>
    sealed class PromotionRecord
    {
        public string linkstore = "";
        public string linkicon = "";
        public string Active = "";
    }

    /// <summary>
    /// Fields and properties alternate, so that sorting them by kind or name would show. Computed
    /// has no setter but is written (b = 2 gives 3); the static field is not.
    /// </summary>
    class Mixed
    {
        public int b;
        public string A { get; set; } = "x";
        public int Computed => b + 1;
        public int a;
        public bool Z { get; set; }
        public static int ignoredStatic = 5;
    }

    /// <summary>
    /// Inherited members are written first, then ratio.
    /// </summary>
    sealed class Derived : Mixed
    {
        public float ratio = 1.5f;
    }

    /// <summary>
    /// The initial values differ from 0 and null, so a reader that cleared missing members would be
    /// noticed.
    /// </summary>
    sealed class WithDefaults
    {
        public long money = 100000;
        public int avatar = 1;
        public string name = "Player One";
    }

    static ProfileRecord SampleProfile() => new()
    {
        userDaily = new DailyRecord { DateLastLogin = 132366636000000000, DayStreak = 1, IsReward = false },
        money = 100000,
        avatar = 1,
    };

    const string SampleProfileJson =
        "{\"userDaily\":{\"DateLastLogin\":132366636000000000,\"DayStreak\":1,\"IsReward\":false},\"money\":100000,\"avatar\":1}";

    [Fact]
    public void A_profile_record_is_written_as_compact_json_in_field_order()
    {
        Assert.Equal(SampleProfileJson, JsonMapper.ToJson(SampleProfile()));
    }

    [Fact]
    public void A_profile_record_reads_back_field_for_field()
    {
        var read = JsonMapper.FromJson<ProfileRecord>(SampleProfileJson);
        Assert.Equal(132366636000000000, read.userDaily.DateLastLogin);
        Assert.Equal(1, read.userDaily.DayStreak);
        Assert.False(read.userDaily.IsReward);
        Assert.Equal(100000, read.money);
        Assert.Equal(1, read.avatar);
        Assert.Equal(SampleProfileJson, JsonMapper.ToJson(read));
    }

    /// <summary>
    /// Quotes and line breaks are escaped, but &amp;, &lt;, &gt; and letters such as ậ stay as they
    /// are.
    /// </summary>
    public static TheoryData<object, string> Written => new()
    {
        { new Mixed { b = 2, a = 3, Z = true }, "{\"b\":2,\"A\":\"x\",\"Computed\":3,\"a\":3,\"Z\":true}" },
        { new Derived(), "{\"b\":0,\"A\":\"x\",\"Computed\":1,\"a\":0,\"Z\":false,\"ratio\":1.5}" },
        { new PromotionRecord { linkstore = "https://a.invalid/?x=1&y=<2>", Active = "true" },
            "{\"linkstore\":\"https://a.invalid/?x=1&y=<2>\",\"linkicon\":\"\",\"Active\":\"true\"}" },
        { new WithDefaults { money = -5, name = "Mậu \"Binh\"\n" }, "{\"money\":-5,\"avatar\":1,\"name\":\"Mậu \\\"Binh\\\"\\n\"}" },
    };

    [Theory, MemberData(nameof(Written))]
    public void Members_are_written_in_declaration_order_with_plain_text(object record, string expected)
    {
        // Each arm calls ToJson with the record's own static type instead of object. Derived comes
        // before Mixed, which would match it too.
        string json = record switch
        {
            Derived d => JsonMapper.ToJson(d),
            Mixed m => JsonMapper.ToJson(m),
            PromotionRecord p => JsonMapper.ToJson(p),
            WithDefaults w => JsonMapper.ToJson(w),
            _ => throw new ArgumentException("unknown record"),
        };
        Assert.Equal(expected, json);
    }

    /// <summary>
    /// Case counts: active and LinkStore match no member, so all three keep their empty defaults.
    /// The unknown extra is skipped with its nested values.
    /// </summary>
    public static TheoryData<string, string, string, string> Promotions => new()
    {
        // document, linkstore, linkicon, Active
        { "{\"linkstore\":\"s\",\"linkicon\":\"i\",\"Active\":\"true\"}", "s", "i", "true" },
        { "{\"Active\":\"True\",\"extra\":[1,{\"x\":null}],\"linkicon\":\"i\"}", "", "i", "True" },
        { "{\"active\":\"true\",\"LinkStore\":\"s\"}", "", "", "" },
        { "{}", "", "", "" },
        { " \n{ \"linkstore\" : \"Cửa hàng\" }\n ", "Cửa hàng", "", "" },
    };

    [Theory, MemberData(nameof(Promotions))]
    public void Members_are_matched_by_exact_name_and_others_are_ignored(string document, string linkstore, string linkicon, string active)
    {
        var record = JsonMapper.FromJson<PromotionRecord>(document);
        Assert.Equal((linkstore, linkicon, active), (record.linkstore, record.linkicon, record.Active));
    }

    [Fact]
    public void A_missing_member_keeps_the_records_default()
    {
        var record = JsonMapper.FromJson<WithDefaults>("{\"avatar\":7}");
        Assert.Equal((100000L, 7, "Player One"), (record.money, record.avatar, record.name));
    }

    /// <summary>
    /// The literal null is refused as well and not returned as a missing record.
    /// 99999999999999999999 exceeds long, whose maximum is about 9.2 * 10^18; a number in quotes or
    /// with a fraction is not taken for a long; and text after the closing brace is an error.
    /// </summary>
    public static TheoryData<string?> Invalid => new()
    {
        null,
        "",
        "{",
        "not json",
        "null",
        "[1,2]",
        "{\"money\":\"100000\"}",
        "{\"money\":1.5}",
        "{\"money\":99999999999999999999}",
        "{\"money\":1}{",
        "{\"money\":1,}",
        "{\"userDaily\":5}",
    };

    [Theory, MemberData(nameof(Invalid))]
    public void Text_that_is_not_the_record_throws_the_mapping_exception(string? json)
    {
        // Assert.Throws accepts this exact type only, so another exception let through from the
        // parsing would fail the test.
        var e = Assert.Throws<JsonMappingException>(() => JsonMapper.FromJson<ProfileRecord>(json));
        Assert.Contains(nameof(ProfileRecord), e.Message);
    }
}
