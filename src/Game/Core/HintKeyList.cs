namespace Game.Core{
	/// <summary>
	/// The hint keys: each name is a flag name of the flag store (a lock's unlocked flag, or an item's picked-up or used flag).
	/// </summary>
	public enum HintKeyList{
			none               = 0,
			PassCodeOpenBlock  = 1,
			PassCodeOpenWood   = 2,
			PassCodeOpenClock  = 3,
			PassCodeOpenColor  = 4,
			PassCodeOpenLight  = 5,
			PassCodeOpenC      = 6,
			PassCodeOpenMark   = 7,
			PassCodeOpenFluits = 8,
			get_DRIVER         = 9,
			use_DRIVER         = 10,
			get_HAMMER         = 11,
			use_HAMMER         = 12,
			get_KEY            = 13,
			use_KEY            = 14,
			get_LIGHT          = 15,
			use_LIGHT          = 16,
			get_PEN            = 17,
			use_PEN            = 18,
			get_WOOD           = 19,
			use_WOOD           = 20,
			get_ONO            = 21,
			use_ONO            = 22,
			get_SOUGAN         = 23,
			use_SOUGAN         = 24,
			get_KEY2           = 25,
			use_KEY2           = 26,
			PassCodeOpenMaki   = 27,
			PassCodeOpenAllow  = 28,
	}
}