namespace BattleField;

/// <summary>What the bullet kinds and their scripts do again and again.</summary>
public static class BulletActions
{
    extension(BulletState bullet)
    {
        public Vector3 Position { get => bullet.Node.Position; set => bullet.Node.Position = value; }

        /// <summary>Its heading, 0 to 360. Setting it also levels the bullet.</summary>
        public float Heading { get => bullet.Node.Euler.Y; set => bullet.Node.Euler = new Vector3(0, value, 0); }

        public float Param(string key, float otherwise = 0) => bullet.param.GetValueOrDefault(key, otherwise);

        /// <summary>A parameter that is an id or a count.</summary>
        public int WholeParam(string key, int otherwise = 0) => (int)bullet.Param(key, otherwise);

        /// <summary>The level unit vector towards a point; zero on the spot.</summary>
        public Vector3 DirectionTo(Vector3 point) => (point - bullet.Position).WithY(0).Normalized;

        /// <summary>A launcher for a further bullet with this one's owner and attributes, from its pose.</summary>
        public BulletLauncher LauncherFor(BulletConfig row)
        {
            var launcher = BulletLauncher.CreateFromBulletConfig(
                row, bullet.side, bullet.caster, bullet.weapon, bullet.propWhileCast?.clone());
            (launcher.fireDegree, launcher.firePosition) = (bullet.Heading, bullet.Position);
            return launcher;
        }

        /// <summary>
        /// A launcher for an area with this bullet's owner and attributes; 0 keeps the row's hit-back and duration.
        /// </summary>
        public AoeLauncher? AreaAt(
            int id, Vector3 position, float degree, WeaponObj? weapon, float hitBack = 0, float scale = 1, float duration = 0) =>
            AoeLauncher.CreateById(id, bullet.side, bullet.caster, weapon, bullet.propWhileCast?.clone(), position, degree,
                hitBack, scale, duration);

        /// <summary>Swings its nose towards a direction, faster the further it has to turn.</summary>
        public void TurnTowards(Vector3 direction, float deltaTime)
        {
            var forward = bullet.Node.Forward;
            var share = (5 + (3 * Maths.Clamp01(forward.AngleTo(direction) / 90))) * deltaTime;
            bullet.Node.Forward = Maths.Slerp(Quaternion.Identity, Quaternion.Between(forward, direction), share) * forward;
        }
    }
}
