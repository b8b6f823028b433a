namespace FruitCo.Game.State;

public sealed partial class GameManager
{
    /// <summary>A two-float position or size.</summary>
    public struct MyVector2
    {
        /// <summary>Horizontal component.</summary>
        public float x;
        /// <summary>Vertical component.</summary>
        public float y;

        /// <summary>Creates a vector.</summary>
        public MyVector2(float x, float y) { this.x = x; this.y = y; }
    }

    /// <summary>One outfit the mascot can wear.</summary>
    public struct Clothes
    {
        /// <summary>Display name.</summary>
        public string name;
        /// <summary>The outfit is owned and can be applied.</summary>
        public bool hasBeenbought;
        /// <summary>Price: tomatoes for outfits 0..8, golden apples from 9 on.</summary>
        public int cost;
        /// <summary>Local position of the outfit picture over the mascot.</summary>
        public MyVector2 pos;
        /// <summary>Size of the outfit picture.</summary>
        public MyVector2 siz;
    }

    /// <summary>One fruit kind; its index is the rank at which it becomes the current fruit.</summary>
    public struct Fruit
    {
        /// <summary>Display name.</summary>
        public string name;
        /// <summary>Price of the first unit.</summary>
        public double basePrice;
        /// <summary>Kept for the save file's format: it keeps the value it was loaded with and is saved unchanged; the game does not use it.</summary>
        public double baseValue;
        /// <summary>Units bought.</summary>
        public int amount;
        /// <summary>Most units that can be bought.</summary>
        public int maxAmount;
        /// <summary>Base income per second while this is the current fruit.</summary>
        public double weight;
        /// <summary>Growth rate of the unit price.</summary>
        public float fruitExponent;
    }

    /// <summary>One upgrade of the shop; its effect depends on its index.</summary>
    public struct Upgrade
    {
        /// <summary>Display name.</summary>
        public string name;
        /// <summary>Times bought (level).</summary>
        public int amount;
        /// <summary>Highest level.</summary>
        public int maxAmount;
        /// <summary>Price of the first level.</summary>
        public double basePrice;
        /// <summary>Growth rate of the price.</summary>
        public float upgradeExponent;
    }

    /// <summary>One truck upgrade.</summary>
    public struct Truck
    {
        /// <summary>Display name.</summary>
        public string name;
        /// <summary>Level.</summary>
        public int amount;
        /// <summary>Highest level.</summary>
        public int maxAmount;
    }

    /// <summary>One buyable material for the money button's particle effect.</summary>
    public struct ParticleMaterials
    {
        /// <summary>Display name.</summary>
        public string name;
        /// <summary>Price: 0 or more is tomatoes; negative is minus that many golden apples.</summary>
        public int cost;
        /// <summary>The material is owned and can be applied.</summary>
        public bool hasBeenbought;
    }

    /// <summary>The currencies and income factors.</summary>
    public struct MoneyManager
    {
        /// <summary>One flag per golden apple that can be taken once; entry 1 is the one bought for tomatoes.</summary>
        public bool[] IduunAppleList;
        /// <summary>Golden apples owned.</summary>
        public int Idunn_apple;
        /// <summary>Tomatoes owned.</summary>
        public int tomatoes;
        /// <summary>Money owned.</summary>
        public double money;
        /// <summary>Base income per second: the current fruit's weight.</summary>
        public double moneyPerUpdate;
        /// <summary>Income factor the money button gives while held.</summary>
        public float moneyPerUpdateExponent;
        /// <summary>Income factor in force now.</summary>
        public float realMoneyPerUpdateExponent;
        /// <summary>Kept for the save file's format: it keeps the value it was loaded with and is saved unchanged; the game does not use it.</summary>
        public float packingRateExponent;
        /// <summary>Chance in percent that a conveyor box carries a tomato.</summary>
        public int tomatoSpawnChance;
        /// <summary>Index of the outfit being worn.</summary>
        public int clothIndex;
        /// <summary>Income multiplier of a running timed boost (1 or 2).</summary>
        public int bonusExponent;
        /// <summary>Tomato multiplier of a running timed boost (1 or 2).</summary>
        public int bonusTomato;
        /// <summary>Money earned over the whole game.</summary>
        public double totalEarnings;
    }

    /// <summary>Rank, production parameters and dates.</summary>
    public struct SpaceManager
    {
        /// <summary>Fruit units bought in total.</summary>
        public float spaceTaken;
        /// <summary>The rank, 0..13.</summary>
        public int currentFruit;
        /// <summary>Hours of absence paid by welcome-back earnings.</summary>
        public double hoursWhileAway;
        /// <summary>Energy added per update while the money button is held.</summary>
        public float energyProductionRate;
        /// <summary>Conveyor boxes in use, 2..4.</summary>
        public int numBoxes;
        /// <summary>Deliveries may bring tomatoes.</summary>
        public bool tomatoesInTruckDelivery;
        /// <summary>Deliveries may bring a golden apple.</summary>
        public bool applesInTruckDelivery;
        /// <summary>Index of the material applied to the particle system.</summary>
        public int activeParticleSystemMaterial;
        /// <summary>Energy used per frame by the moving conveyor.</summary>
        public float energyConsumptionRate;
        /// <summary>Upper bound of the away time.</summary>
        public double maxTrust;
        /// <summary>Time scale of a tomato's fade-out; -1 means tomatoes do not fade.</summary>
        public float tomatoActiveTime;
        /// <summary>Heat added per update while the money button is held.</summary>
        public float heatRate;
        /// <summary>Heat removed per frame while released.</summary>
        public float coolingRate;
        /// <summary>Date of the last daily-reward check, as text.</summary>
        public string sysDate;
        /// <summary>Date and time of the last save, as text.</summary>
        public string sysString;
        /// <summary>Day of the daily login streak, 0..6.</summary>
        public int daysPlayed;
    }
}
