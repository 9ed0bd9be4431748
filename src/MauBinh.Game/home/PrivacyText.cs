/*
 * Builds the text of the privacy notice as two headed sections: that nothing is sent, and what
 * lies in the data folder. Sections makes a new list on each call, around the folder it is given;
 * an empty string puts a line saying that this run stores nothing on disk where the path would be,
 * while the list of files below it stays the same. Most file names come from members of the
 * classes that deal with those files, so a renamed file shows here by itself. The descriptions,
 * the fonts/ and .tmp entries and the 100000 starting coins are plain text and must be kept in
 * step by hand.
 */
using MauBinh.Game.History;
using MauBinh.Platform.Graphics.Fonts;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Home;

/// <summary>What the game keeps about the player and where, as the privacy dialog shows it.</summary>
public static class PrivacyText
{
    /// <summary>
    /// A const must be known at compile time, so it can hold only the Vietnamese literal and not a
    /// result of Texts.T. Other assemblies copy the value when they are compiled, and see a change
    /// only after they are built again.
    /// </summary>
    public const string Title = "Chính sách bảo mật";

    /// <summary>The notice for the data folder <paramref name="dataFolder"/> ("" when nothing is kept on disk).</summary>
    public static IReadOnlyList<RuleSection> Sections(string dataFolder) =>
    [
        new("Không gửi đi gì cả",
        [
            "Mậu Binh chơi hoàn toàn trên máy của bạn và không cần mạng. Trò chơi không có tài khoản, không thu thập và không gửi đi bất cứ thông tin nào về bạn hay về các ván đã chơi.",
            "Video nhận Xu chỉ là phần mô phỏng bên trong trò chơi: không có quảng cáo thật và không có gì được tải về.",
        ]),
        new("Những gì được lưu trên máy",
        [
            "Mọi thứ nằm trong một thư mục dữ liệu:",
            "• " + (dataFolder.Length > 0 ? dataFolder : Texts.T("(lần chạy này không lưu gì xuống đĩa)")),
            "Trong thư mục đó:",
            Texts.T("• {0} (và bản dự phòng {1}): số Xu, ảnh đại diện, chuỗi ngày nhận thưởng, các lựa chọn âm thanh, hình nền và bộ bài, cỡ cửa sổ.",
                PreferenceStore.FileName, PreferenceStore.FileName + PreferenceStore.GoodCopySuffix),
            Texts.T("• {0}: mỗi ván đã chơi một dòng (thời gian, mức cược, độ khó, bài và điểm của từng người).", GameHistory.FileName),
            Texts.T("• {0}: nhật ký của trò chơi, dùng khi tìm lỗi.", Log.FileName),
            Texts.T("• {0}: hình bài và bàn đã vẽ sẵn để mở trò chơi nhanh hơn; thiếu hoặc hỏng thì được vẽ lại.", Art.Cache.ArtCache.FileName),
            Texts.T("• {0} và {1}: hai bộ chữ (thường và đậm) đã dựng sẵn, cũng để mở nhanh hơn; thiếu hoặc hỏng thì được dựng lại.",
                FontAtlasCache.FileNameOf("regular"), FontAtlasCache.FileNameOf("bold")),
            Texts.T("• {0}, nếu có: ván đang chơi (bài, cách xếp, thời gian còn lại), để chơi tiếp nếu trò chơi bị tắt giữa chừng; xóa đi khi ván đã tính.",
                Resume.GameInPlayFile.FileName),
            Texts.T("• {0}….json, nếu có: bản ván đang chơi bị hỏng được giữ lại.", Resume.GameInPlayFile.DamagedPrefix),
            Texts.T("• fonts/, nếu có: tệp phông chữ, chỉ khi trò chơi chạy mà không có thư mục assets đi kèm."),
            Texts.T("• Tệp ….tmp: chỉ có trong lúc đang ghi một tệp ở trên, rồi tự mất."),
            Texts.T("• {0}: đánh dấu thư mục đang được một cửa sổ trò chơi dùng, để hai cửa sổ không ghi đè Xu của nhau.", DataFolderLock.FileName),
            Texts.T("• {0}.bad-…, nếu có: bản {0} bị hỏng được giữ lại nguyên vẹn; các tên khác kết thúc bằng .bad-… là thứ không phải tệp (thư mục, liên kết, ống dẫn…) đã đứng chỗ tệp của trò chơi, được đổi tên và giữ nguyên.", PreferenceStore.FileName),
            Texts.T("• {0}….txt, nếu có: bản hồ sơ bị hỏng được giữ lại để không mất Xu.", Profile.UnreadableProfileKeeper.FilePrefix),
            "Xóa thư mục này là xóa hết dữ liệu của trò chơi; lần mở sau bạn bắt đầu lại với 100000 Xu.",
        ]),
    ];
}
