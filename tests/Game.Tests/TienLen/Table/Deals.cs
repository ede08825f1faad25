namespace Game.Tests.TienLen;

/// <summary>Whole deals of four hands for the table's tests, seats 0 (the user) to 3.</summary>
internal static class Deals
{
    /// <summary>No instant win; the user holds the 3 of spades; seat 3 holds three consecutive pairs Q-K-A.</summary>
    public static readonly string[] Plain =
    {
        "3s 3c 4d 5h 6s 7c 8d 9h 10s Jc Qd Kh 2s",
        "3d 4s 4c 5d 6c 7d 8h 9s 10c Jd Qh As 2c",
        "3h 4h 5s 5c 6d 7h 8s 9c 10d Jh Ks Ac 2d",
        "6h 7s 8c 9d 10h Js Qs Qc Kc Kd Ad Ah 2h",
    };

    /// <summary>Seat 1 holds four 2s, seat 2 six pairs: two instant winners.</summary>
    public static readonly string[] TwoInstantWinners =
    {
        "3s 4s 5s 6s 7s 8s 9s 10s Qs Ks As 5d 7d",
        "2s 2c 2d 2h 3c 4c 5c 6c 7c 8c 9c 10c Jc",
        "3d 3h 4d 4h 6d 6h 8d 8h 10d 10h Qd Qh Kd",
        "5h 7h 9d 9h Js Jd Jh Qc Kc Kh Ac Ad Ah",
    };

    /// <summary>Seat 2 alone holds an instant win: six pairs, with the king of diamonds besides.</summary>
    public static readonly string[] SixPairs =
    {
        "3s 4s 5s 6s 7s 8s 9s 10s Qs Ks As 5d 7d",
        "2s 2c 3c 4c 5c 6c 7c 8c 9c 10c Jc Qc Kc",
        "3d 3h 4d 4h 6d 6h 8d 8h 10d 10h Qd Qh Kd",
        "2d 2h Js Jd Jh Kh Ac Ad Ah 5h 7h 9d 9h",
    };

    /// <summary>
    /// The user, leading, goes out in two plays that nobody can answer: the straight 3 to K of spades (nobody else holds
    /// eleven ranks in a row), then the 2s of clubs and hearts. Seat 1 holds the 2 of spades, seat 2 the 2 of
    /// diamonds, and nobody a bomb.
    /// </summary>
    public static readonly string[] UserGoesOut =
    {
        "3s 4s 5s 6s 7s 8s 9s 10s Js Qs Ks 2c 2h",
        "3c 3d 4c 5c 6d 7h 8c 9d 10h Jc Qd Ah 2s",
        "3h 4d 4h 5d 6c 7c 8d 9h 10c Jd Qh As 2d",
        "5h 6h 7d 8h 9c 10d Jh Qc Kc Kd Kh Ac Ad",
    };

    /// <summary>The user leads the 2 of hearts; seat 1 holds four 7s to chop it; nobody else can answer either.</summary>
    public static readonly string[] ChopOfTheUsersTwo =
    {
        "2h 3s 3c 4c 5d 6h 8s 9c 10d Jh Qs Kc Ad",
        "7s 7c 7d 7h 3d 4d 5h 8c 9d 10c Js Qd Kh",
        "3h 4s 5s 6s 8d 9h 10h Jc Qc Kd As Ac 2s",
        "4h 5c 6c 6d 8h 9s 10s Jd Qh Ks Ah 2c 2d",
    };

    /// <summary>
    /// The user's hand for the touch and hint tests: a straight 3 to 8, the other 8, three jacks, the king of hearts
    /// and two 2s.
    /// </summary>
    public static readonly string[] UserHand =
    {
        "3s 4c 5d 6h 7s 8c 8d Jc Jd Jh Kh 2s 2c",
        "3d 3h 4h 6s 6d 9s 9c 10c 10d Qc Kd Ad 2d",
        "3c 6c 7d 7h 8s 9d 10s 10h Qs Qh As Ac 2h",
        "4s 4d 5s 5c 5h 7c 8h 9h Js Qd Ks Kc Ah",
    };
}
