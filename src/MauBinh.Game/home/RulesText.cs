/*
 * Holds the rules of the game as nine headed sections of Vietnamese text, in an order that
 * explains terms such as chi and binh lủng before the scoring uses them. Nothing here is computed:
 * times, scores, bets and rewards are literals, so a change to the game's numbers must be repeated
 * in the text. The seven bets in the last section, for instance, repeat HomeSettings.RoomBets, and
 * the 20 times for entry stands beside RoomDialog.EntryMultiple. The list is built once, when the
 * class is initialised, and its readers share that one instance.
 */
namespace MauBinh.Game.Home;

/// <summary>The rules of the game as the rules dialog shows them.</summary>
public static class RulesText
{
    public const string Title = "Luật chơi";

    /// <summary>
    /// Worked numbers to check an edit against. A player who loses all three hands at 1 chi each
    /// owes 3 chi, plus 3 times the number of players the winner swept: 6 when one is swept, 12
    /// each when three are. The ace score equals 4 × (aces − 1), so when all four players are
    /// counted the scores add up to 0: holdings of 2, 1, 1 and 0 aces give +4, 0, 0 and −4. One
    /// fouled hand against three sound ones pays 3 × 6 = 18 chi.
    /// </summary>
    public static readonly IReadOnlyList<RuleSection> Sections =
    [
        new("Chia bài",
        [
            "Bàn có bốn người: bạn và ba người máy. Mỗi ván, bộ bài 52 lá được chia hết, mỗi người 13 lá.",
            "Bạn có một khoảng thời gian để xếp bài, tùy độ khó chọn khi vào bàn: Dễ 80 giây, Vừa 60 giây, Khó 45 giây. Kéo một lá lên lá khác để đổi chỗ hai lá. Còn 10 giây, đồng hồ chuyển đỏ. Hết giờ, bài đúng thứ tự được giữ nguyên như bạn đang xếp; bài binh lủng được xếp lại như Gợi ý.",
        ]),
        new("Ba chi",
        [
            "13 lá được xếp thành ba chi: chi đầu 5 lá, chi giữa 5 lá và chi cuối 3 lá.",
            "Chi đầu phải mạnh bằng hoặc hơn chi giữa, chi giữa phải mạnh bằng hoặc hơn chi cuối.",
            "Khi so bài, chi cuối được lật trước, rồi đến chi giữa, sau cùng là chi đầu. Mỗi chi của bạn được so với chi cùng vị trí của từng người còn lại.",
        ]),
        new("Binh lủng",
        [
            "Bài xếp sai thứ tự (chi sau mạnh hơn chi trước) là binh lủng. Nếu chi cuối và chi giữa ngang nhau ở ba lá cao nhất thì chi cuối được tính là mạnh hơn, bài cũng bị lủng.",
            "Người binh lủng không được so chi, không bị sập và không tính át. Mỗi người không lủng được 6 chi; người lủng trả 6 chi cho mỗi người không lủng.",
        ]),
        new("Các loại bài",
        [
            "Từ yếu đến mạnh:",
            "• Mậu Thầu: không có bộ nào.",
            "• Đôi: hai lá cùng giá trị.",
            "• Thú: hai đôi.",
            "• Xám Cô: ba lá cùng giá trị.",
            "• Sảnh: năm lá liên tiếp. A-2-3-4-5 là sảnh và chỉ thua 10-J-Q-K-A; không có sảnh vòng qua A (như J-Q-K-A-2).",
            "• Thùng: năm lá cùng chất.",
            "• Cù Lũ: một bộ ba và một đôi.",
            "• Tứ Quý: bốn lá cùng giá trị.",
            "• Thùng Phá Sảnh: sảnh cùng chất.",
            "• Sảnh rồng: 10-J-Q-K-A cùng chất.",
            "Chi cuối chỉ có thể là Mậu Thầu, Đôi hoặc Xám Cô.",
            "Hai chi cùng loại thì so giá trị lá bài từ cao xuống thấp, Át là lá cao nhất; chất không bao giờ quyết định thắng thua, bằng nhau thì hòa. Với Xám Cô và Tứ Quý chỉ so bộ ba, bộ bốn; với Cù Lũ so bộ ba trước rồi đến đôi.",
        ]),
        new("Tính chi",
        [
            "Thắng một chi trước một người được 1 chi, trừ các trường hợp sau (chi của người thắng quyết định số chi):",
            "• Chi đầu: Tứ Quý 4 chi (Tứ Quý Át 16 chi), Thùng Phá Sảnh 5 chi, Sảnh rồng 10 chi.",
            "• Chi giữa: Cù Lũ 2 chi, Tứ Quý 8 chi, Thùng Phá Sảnh 10 chi, Sảnh rồng 20 chi.",
            "• Chi cuối: Xám Cô 3 chi, Xám Cô J, Q hoặc K 6 chi, Xám Cô Át 9 chi.",
        ]),
        new("Mậu binh",
        [
            "Một số bộ 13 lá thắng ngay, không cần so chi. Chúng được nhận ra từ 13 lá được chia, bạn không cần xếp:",
            "• Rồng lốc: 13 lá từ Át đến K cùng chất: 39 chi.",
            "• Sảnh rồng: 13 lá từ Át đến K: 39 chi.",
            "• 13 lá cùng màu: 13 chi.",
            "• 12 lá cùng màu: 12 chi.",
            "• Năm đôi một xám, lục phé (sáu đôi), ba thùng, ba sảnh: 6 chi.",
            "Mỗi người được so chi trả cho người có Mậu binh số chi đó. Những người cùng có Mậu binh không trả nhau, người binh lủng không phải trả.",
        ]),
        new("Sập ba chi",
        [
            "Thắng cả ba chi trước một người là sập ba chi: người đó trả thêm tổng số chi của ba chi, nhân với số người bị bạn sập.",
            "Ví dụ: sập một người thì người đó trả gấp đôi; sập cả ba người thì mỗi người trả gấp bốn.",
        ]),
        new("Tính át",
        [
            "Cuối ván, mỗi người được so chi hoặc có Mậu binh đếm số lá Át của mình: không có Át -4 chi, 1 Át 0 chi, 2 Át +4 chi, 3 Át +8 chi, 4 Át +12 chi.",
            "Nếu có người xếp Tứ Quý Át trong một chi thì ván đó không ai tính át.",
        ]),
        new("Xu và mức cược",
        [
            "Người chơi mới có 100K Xu. Chọn phòng theo mức cược: 100, 500, 1K, 2K, 5K, 10K hoặc 50K. Vào phòng cần ít nhất 20 lần mức cược, và mỗi ván mới cần nhiều hơn 20 lần mức cược.",
            "Sau mỗi ván, số chi thắng thua nhân với mức cược là số Xu được cộng hoặc bị trừ.",
            "Mỗi ngày vào game bạn nhận quà: ngày đầu 10K Xu, mỗi ngày liên tiếp thêm 10K, tối đa 50K. Khi thiếu Xu, xem video để nhận 30K Xu.",
        ]),
    ];
}
