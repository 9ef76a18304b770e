// The progress record: everything a player's game keeps between launches.
//
// The public fields below are, in this order and with these names and types, the members of the
// class record in the save file: this class is the one place a field of the save is declared, and the
// build writes the codec's member table from it (the fields in declaration order). Do not reorder,
// rename, retype or remove a field; a save file the first version wrote, committed with the tests,
// holds them. The record grows at its end, in this file alone: append the new field after the last one
// with [AddedInVersion(n)] (GloopRumble.Platform.Saves), n one more than the newest version so far, and
// set its default in the constructor. A file written before the field loads with that default; a file
// from a newer version, with members this class lacks, is left untouched and the game stops.
// A save field is an int, float, double, bool or string; the build stops at any other type.
// The class has no namespace because the save file names the class "serializable_data" without one.
//
// Spelling, misspellings included, is the record's contract (boss_gold_multplier, monster_gemsbonus...).

/// <summary>
/// The progress record: a plain data class whose public fields are the save file's members.
/// The constructor sets every default; a field whose default is 0, false or null keeps the
/// zero value of its type. The save file reader fills a record member by member without running the
/// constructor.
/// </summary>
[Serializable]
public class serializable_data
{
    // ---- Location in the world ----

    /// <summary>#1. Zone number, from 1, without upper bound. Always equal to the whole part of (<c>current_stage</c> − 1) ÷ <c>stages_per_zone</c>, plus 1, after a stage move. Default: 1.</summary>
    public int current_zone;

    /// <summary>#2. Stage number counted over the whole run, from 1 (stage 1 of zone 2 is 21). Drives every growth formula. Default: 1.</summary>
    public int current_stage;

    /// <summary>#3. Position inside the stage, 1 to 10; substage 10 holds the stage boss. Default: 1.</summary>
    public int current_substage;

    /// <summary>#4. Constant. Normal enemies placed on one substage; also the size of each of the two enemy pools. Default: 6.</summary>
    public int enemies_per_stage;

    /// <summary>#5. Highest <c>current_stage</c> whose boss has been killed; 0 before the first boss. Sets the souls per boss and the rebirth rule. Default: 0.</summary>
    public int boss_stage_killed;

    /// <summary>#6. Constant. Stages in one zone. Default: 20.</summary>
    public int stages_per_zone;

    // ---- Enemy gold ----

    /// <summary>#7. Constant. Gold of one normal enemy before growth. Default: 11100.</summary>
    public int gold_base;

    /// <summary>#8. Constant. Growth base of enemy gold per stage. Default: 1.38.</summary>
    public double gold_base_multiplier;

    /// <summary>#9. Gold multiplier bought in the upgrade shop ("06_gold_multiplier"); grows by the bought value on each purchase; 1 means no bonus. Default: 1.</summary>
    public float total_gold_multiplier_upgrade;

    /// <summary>#10. Constant. Extra factor on a boss's gold. Default: 1.</summary>
    public double boss_gold_multplier;

    /// <summary>#11. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public float upgrade_stage_bonus;

    /// <summary>#12. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public float equipment_gold_find_upgrade;

    // ---- Run flags and bookkeeping ----

    /// <summary>#13. Set once the player has closed the message shown after the first boss of stage 10; from then on the rebirth and auto-play icons are shown. Default: false.</summary>
    public bool unlocked_rebirth_and_auto_play;

    /// <summary>#14. Index of the scenery picture inside the current zone's picture set, worked out from <c>current_stage</c>. Default: 0.</summary>
    public int current_background_sprite;

    /// <summary>#15. Scenery number 1 to 8: <c>current_zone</c> folded into 1..8 (zone 9 shows the scenery of zone 1). Chooses backgrounds, enemy pictures and the zone name. Default: 1.</summary>
    public int current_zone_index;

    /// <summary>#16. Carried in the file; never set and never read. Default: null.</summary>
    public string? checkpoint_map_name;

    /// <summary>#17. Time of the latest kill or offline-reward grant, reckoned from the time server's answer plus the play time since the scene loaded, as "yyyy-MM-dd-HH-mm-ss" text; "none" until the first kill. Default: "none".</summary>
    public string? last_date;

    /// <summary>#18. True only until the end of the first start-up; a start-up that finds it true places the first enemies itself and opens the tutorial. Default: true.</summary>
    public bool is_new_game;

    /// <summary>#19. Largest gold bonus (as a fraction) reached by the end of any earlier run; set by rebirth and read by the initial-stage gold grant. Default: 0.</summary>
    public double max_gold_total_multiplier_obtained;

    // ---- Character ----

    /// <summary>#20. Current hit points. Default: 2935.</summary>
    public double character_hp;

    /// <summary>#21. Maximum hit points with the pets' bonus: <c>character_max_hp_base</c> × (1 + <c>pet_1_character_hp</c> + <c>pet_2_character_hp</c>), recomputed at every start-up, after each hit-point purchase and after each pet summon. Default: 0.</summary>
    public double character_max_hp;

    /// <summary>#22. Maximum hit points before the pets' bonus. Default: 2935.</summary>
    public double character_max_hp_base;

    /// <summary>#23. Attack power of one hit. Default: 2275.</summary>
    public double character_damage;

    /// <summary>#24. Chance of a critical hit, in percent; at most 100. Default: 8.</summary>
    public float critical_chance;

    /// <summary>#25. Damage factor of a critical hit (2 means double damage); shown as (value − 1) × 100 %. Default: 2.</summary>
    public float critical_damage;

    /// <summary>#26. Vertical strength of the push that the character receives when hit; the shop lowers it, to no less than 7. Default: 16.</summary>
    public float knockback;

    /// <summary>#27. Walking speed; the shop raises it, to no more than 12. Default: 5.</summary>
    public float speed;

    /// <summary>#28. Chance to avoid a hit, in percent. Default: 0.</summary>
    public float dodge;

    /// <summary>#29. Gold balance. Default: 0.</summary>
    public double gold_numeric_value;

    /// <summary>#30. Purchases made in the upgrade, gem and rebirth shops, pet summons included. Counted only; a rebirth carries it over. Default: 0.</summary>
    public int total_purchases;

    // ---- Gem balances ----

    /// <summary>#31. Blue gems owned. Default: 0.</summary>
    public double blue_gems;

    /// <summary>#32. Red gems owned. Default: 0.</summary>
    public double red_gems;

    /// <summary>#33. Yellow gems owned. Default: 0.</summary>
    public double yellow_gems;

    /// <summary>#34. Green gems owned. Default: 0.</summary>
    public double green_gems;

    // ---- Gem shop: enemy hit-point reduction and gold-enemy chance ----

    /// <summary>#35. Constant. Percent of hit points removed per level from an enemy of the matching colour. Default: 1.</summary>
    public double gem_enemy_hp_reduction_value;

    /// <summary>#36. Constant. Growth base of the level price. Default: 1.76.</summary>
    public double gem_enemy_hp_reduction_cost_multiplier;

    /// <summary>#37. Constant. Price base; after each purchase the colour's price becomes this × <c>gem_enemy_hp_reduction_cost_multiplier</c> ^ new level. Default: 50.</summary>
    public double base_gem_enemy_hp_reduction_cost;

    /// <summary>#38. Constant. Highest level of each colour; a purchase at this level is refused. Default: 50.</summary>
    public double base_gem_enemy_hp_reduction_max_level;

    /// <summary>#39. Current price of the next blue level, in blue gems. Default: 50.</summary>
    public double blue_gem_enemy_hp_reduction_cost;

    /// <summary>#40. Blue levels bought. Default: 0.</summary>
    public double blue_gem_enemy_hp_reduction_upgrade_level;

    /// <summary>#41. Carried in the file; never set or read (the level limit is tested directly). Default: false.</summary>
    public bool blue_gem_enemy_hp_reduction_maxed;

    /// <summary>#42. Current price of the next red level, in red gems. Default: 50.</summary>
    public double red_gem_enemy_hp_reduction_cost;

    /// <summary>#43. Red levels bought. Default: 0.</summary>
    public double red_gem_enemy_hp_reduction_upgrade_level;

    /// <summary>#44. As for blue: never set or read. Default: false.</summary>
    public bool red_gem_enemy_hp_reduction_maxed;

    /// <summary>#45. Current price of the next yellow level, in yellow gems. Default: 50.</summary>
    public double yellow_gem_enemy_hp_reduction_cost;

    /// <summary>#46. Yellow levels bought. Default: 0.</summary>
    public double yellow_gem_enemy_hp_reduction_upgrade_level;

    /// <summary>#47. As for blue: never set or read. Default: false.</summary>
    public bool yellow_gem_enemy_hp_reduction_maxed;

    /// <summary>#48. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double yellow_gem_enemy_treasure_gold_chest_chance;

    /// <summary>#49. Levels of gold-enemy chance bought. Default: 0.</summary>
    public double gold_enemy_chance_upgrade_level;

    /// <summary>#50. Constant. Percent added to the gold-enemy chance per level. Default: 0.25.</summary>
    public double gold_enemy_chance_value_base;

    /// <summary>#51. Chance, in percent, that an enemy rolled with the yellow colour becomes the special gold enemy; set to 3 + level × <c>gold_enemy_chance_value_base</c> by each purchase. Default: 3.</summary>
    public double gold_enemy_chance_value;

    /// <summary>#52. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double gold_enemy_chance_value_multiplier;

    /// <summary>#53. Constant. Price base; after each purchase the price becomes this × <c>gold_enemy_chance_cost_multiplier</c> ^ new level. Default: 74.</summary>
    public double gold_enemy_chance_cost_base;

    /// <summary>#54. Current price of the next level, in yellow gems. Default: 74.</summary>
    public double gold_enemy_chance_cost;

    /// <summary>#55. Constant. Growth base of the level price. Default: 1.45.</summary>
    public double gold_enemy_chance_cost_multiplier;

    /// <summary>#56. Constant. Highest level; reaching it sets the maxed flag. Default: 20.</summary>
    public double gold_enemy_chance_max_level;

    /// <summary>#57. No more levels can be bought. Default: false.</summary>
    public bool gold_enemy_chance_maxed;

    /// <summary>#58. Current price of the next green level, in green gems. Default: 50.</summary>
    public double green_gem_enemy_hp_reduction_cost;

    /// <summary>#59. Green levels bought. Default: 0.</summary>
    public double green_gem_enemy_hp_reduction_upgrade_level;

    /// <summary>#60. As for blue: never set or read. Default: false.</summary>
    public bool green_gem_enemy_hp_reduction_maxed;

    // ---- Pets ----

    /// <summary>#61. Carried in the file and through rebirth; no rule reads it. Default: true.</summary>
    public bool is_first_world_pet_summoned;

    /// <summary>#62. Constant. Growth base of a new pet's values by zone: a value is its rolled base × this ^ <c>current_zone</c> at the time of the summon. Default: 1.11.</summary>
    public double pet_zone_scaling;

    /// <summary>#63. The slot holds a pet. Default: false.</summary>
    public bool pet_1_summoned;

    /// <summary>#64. <c>current_zone</c> when the pet was summoned. Default: 0.</summary>
    public int pet_1_zone_summoned;

    /// <summary>#65. Index of the pet's picture in the pet picture list. Default: 0.</summary>
    public int pet_1_sprite;

    /// <summary>#66. The pet's quality, a <c>pet_tier</c> value. Default: 0.</summary>
    public int pet_1_tier;

    /// <summary>#67. The pet's special effect, a <c>pet_effect</c> value. Default: 0.</summary>
    public int pet_1_effect;

    /// <summary>#68. Damage of one pet attack as a fraction of <c>character_damage</c>. Default: 0.</summary>
    public double pet_1_damage;

    /// <summary>#69. Percent points added to the 5 % chance that a killed enemy drops a buff and, separately, extra gems. Default: 0.</summary>
    public double pet_1_drop_chance;

    /// <summary>#70. Attack rate of the pet. Default: 2.</summary>
    public double pet_1_attacks_per_second;

    /// <summary>#71. Chance of a critical pet attack, as a fraction (0.1 = 10 %). Default: 0.</summary>
    public double pet_1_critical_chance;

    /// <summary>#72. Fraction added to the gold of every kill. Default: 0.</summary>
    public double pet_1_gold_bonus;

    /// <summary>#73. Fraction added to the gems of every kill. Default: 0.</summary>
    public double pet_1_gem_bonus;

    /// <summary>#74. Fragments added each time a monster kind is levelled. Default: 0.</summary>
    public double pet_1_fragment_bonus;

    /// <summary>#75. Fraction added to the character's attack. Default: 0.</summary>
    public double pet_1_character_damage;

    /// <summary>#76. Fraction added to the character's maximum hit points. Default: 0.</summary>
    public double pet_1_character_hp;

    /// <summary>#77. Added to 1.5 to give the damage factor of a critical pet attack. Default: 0.</summary>
    public double pet_1_critical_damage;

    /// <summary>#78. Chance, as a fraction, that a pet attack kills a normal enemy outright. Default: 0.</summary>
    public double pet_1_insta_kill_chance;

    /// <summary>#79. Fraction of a boss's hit points removed when the boss is created. Default: 0.</summary>
    public double pet_1_reduce_boss_hp;

    /// <summary>#80. As <c>pet_1_summoned</c>, for the second slot. Default: false.</summary>
    public bool pet_2_summoned;

    /// <summary>#81. As <c>pet_1_zone_summoned</c>, for the second slot. Default: 0.</summary>
    public int pet_2_zone_summoned;

    /// <summary>#82. As <c>pet_1_sprite</c>, for the second slot. Default: 0.</summary>
    public int pet_2_sprite;

    /// <summary>#83. As <c>pet_1_tier</c>, for the second slot. Default: 0.</summary>
    public int pet_2_tier;

    /// <summary>#84. As <c>pet_1_effect</c>, for the second slot. Default: 0.</summary>
    public int pet_2_effect;

    /// <summary>#85. As <c>pet_1_damage</c>, for the second slot. Default: 0.</summary>
    public double pet_2_damage;

    /// <summary>#86. As <c>pet_1_drop_chance</c>, for the second slot. Default: 0.</summary>
    public double pet_2_drop_chance;

    /// <summary>#87. As <c>pet_1_attacks_per_second</c>, for the second slot. Default: 2.</summary>
    public double pet_2_attacks_per_second;

    /// <summary>#88. As <c>pet_1_critical_chance</c>, for the second slot. Default: 0.</summary>
    public double pet_2_critical_chance;

    /// <summary>#89. As <c>pet_1_gold_bonus</c>, for the second slot. Default: 0.</summary>
    public double pet_2_gold_bonus;

    /// <summary>#90. As <c>pet_1_gem_bonus</c>, for the second slot. Default: 0.</summary>
    public double pet_2_gem_bonus;

    /// <summary>#91. As <c>pet_1_fragment_bonus</c>, for the second slot. Default: 0.</summary>
    public double pet_2_fragment_bonus;

    /// <summary>#92. As <c>pet_1_character_damage</c>, for the second slot. Default: 0.</summary>
    public double pet_2_character_damage;

    /// <summary>#93. As <c>pet_1_character_hp</c>, for the second slot. Default: 0.</summary>
    public double pet_2_character_hp;

    /// <summary>#94. As <c>pet_1_critical_damage</c>, for the second slot. Default: 0.</summary>
    public double pet_2_critical_damage;

    /// <summary>#95. As <c>pet_1_insta_kill_chance</c>, for the second slot. Default: 0.</summary>
    public double pet_2_insta_kill_chance;

    /// <summary>#96. As <c>pet_1_reduce_boss_hp</c>, for the second slot. Default: 0.</summary>
    public double pet_2_reduce_boss_hp;

    /// <summary>#97. Pets summoned in all; 1 means one slot is filled, more than 1 means both are. Default: 0.</summary>
    public double total_pet_summons;

    // ---- Pet summon prices ----

    /// <summary>#98. Constant. Gem price base of a water pet, in blue gems. Default: 2800.</summary>
    public double blue_pet_gem_cost;

    /// <summary>#99. Constant. Fragment price base of a water pet. Default: 54.</summary>
    public double blue_pet_fragment_cost;

    /// <summary>#100. Constant. Growth base of the gem price per zone. Default: 1.61.</summary>
    public double blue_pet_cost_gem_multiplier;

    /// <summary>#101. Constant. Growth base of the fragment price per zone. Default: 1.3.</summary>
    public double blue_pet_cost_fragment_multiplier;

    /// <summary>#102. Water pets summoned. Default: 0.</summary>
    public double blue_pet_summons;

    /// <summary>#103. Constant. Gem price base of a fire pet, in red gems. Default: 2800.</summary>
    public double red_pet_gem_cost;

    /// <summary>#104. Constant. Fragment price base of a fire pet. Default: 54.</summary>
    public double red_pet_fragment_cost;

    /// <summary>#105. Constant. Growth base of the gem price per zone. Default: 1.61.</summary>
    public double red_pet_cost_gem_multiplier;

    /// <summary>#106. Constant. Growth base of the fragment price per zone. Default: 1.3.</summary>
    public double red_pet_cost_fragment_multiplier;

    /// <summary>#107. Fire pets summoned. Default: 0.</summary>
    public double red_pet_summons;

    /// <summary>#108. Constant. Gem price base of a thunder pet, in yellow gems. Default: 2800.</summary>
    public double yellow_pet_gem_cost;

    /// <summary>#109. Constant. Fragment price base of a thunder pet. Default: 54.</summary>
    public double yellow_pet_fragment_cost;

    /// <summary>#110. Constant. Growth base of the gem price per zone. Default: 1.61.</summary>
    public double yellow_pet_cost_gem_multiplier;

    /// <summary>#111. Constant. Growth base of the fragment price per zone. Default: 1.3.</summary>
    public double yellow_pet_cost_fragment_multiplier;

    /// <summary>#112. Thunder pets summoned. Default: 0.</summary>
    public double yellow_pet_summons;

    /// <summary>#113. Constant. Gem price base of an earth pet, in green gems. Default: 2800.</summary>
    public double green_pet_gem_cost;

    /// <summary>#114. Constant. Fragment price base of an earth pet. Default: 54.</summary>
    public double green_pet_fragment_cost;

    /// <summary>#115. Constant. Growth base of the gem price per zone. Default: 1.61.</summary>
    public double green_pet_cost_gem_multiplier;

    /// <summary>#116. Constant. Growth base of the fragment price per zone. Default: 1.3.</summary>
    public double green_pet_cost_fragment_multiplier;

    /// <summary>#117. Earth pets summoned. Default: 0.</summary>
    public double green_pet_summons;

    // ---- Upgrade shop ----

    /// <summary>#118. Constant. Attack added by the first purchase; a purchase made after p earlier ones adds this × <c>attack_power_value_multiplier</c> ^ p × (1 + <c>rebirth_attack_power_increase_base_value</c> × its levels). Default: 200.</summary>
    public double attack_power_base_value;

    /// <summary>#119. Constant. Growth base of the attack added. Default: 1.38.</summary>
    public double attack_power_value_multiplier;

    /// <summary>#120. Constant. Price of the first purchase; the price after p purchases is this × <c>attack_power_cost_multplier</c> ^ p × (1 − <c>rebirth_attack_power_discount_base_value</c> × its levels). Default: 145271.</summary>
    public double attack_power_base_cost;

    /// <summary>#121. Constant. Growth base of the price. Default: 1.61.</summary>
    public double attack_power_cost_multplier;

    /// <summary>#122. Attack purchases made. Default: 0.</summary>
    public double attack_power_purchases;

    /// <summary>#123. Constant. Hit points added to <c>character_max_hp_base</c> by the first purchase; a purchase after p earlier ones adds this × <c>character_max_hp_value_multiplier</c> ^ p × (1 + <c>rebirth_max_hp_increase_base_value</c> × its levels). Default: 172.</summary>
    public double character_max_hp_value_base;

    /// <summary>#124. Constant. Growth base of the hit points added. Default: 1.39.</summary>
    public double character_max_hp_value_multiplier;

    /// <summary>#125. Constant. Price of the first purchase; the price after p purchases is this × <c>character_max_hp_cost_multplier</c> ^ p. Default: 41856.</summary>
    public double character_max_hp_base_cost;

    /// <summary>#126. Constant. Growth base of the price. Default: 1.61.</summary>
    public double character_max_hp_cost_multplier;

    /// <summary>#127. Hit-point purchases made. Default: 0.</summary>
    public double character_max_hp_purchases;

    /// <summary>#128. Constant. Dodge percent per purchase. Default: 0.5.</summary>
    public double character_dodge_value_base;

    /// <summary>#129. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double character_dodge_value_multiplier;

    /// <summary>#130. Current price; multiplied by <c>character_dodge_cost_multplier</c> after each purchase. Default: 650.</summary>
    public double character_dodge_base_cost;

    /// <summary>#131. Constant. Price factor per purchase. Default: 7.1.</summary>
    public double character_dodge_cost_multplier;

    /// <summary>#132. Dodge purchases made. Default: 0.</summary>
    public double character_dodge_purchases;

    /// <summary>#133. Constant. Most dodge purchases. Default: 40.</summary>
    public double character_dodge_max_level;

    /// <summary>#134. No more dodge can be bought. Default: false.</summary>
    public bool character_dodge_maxed;

    /// <summary>#135. Speed added by the next purchase; multiplied by <c>speed_value_multiplier</c> after each. Default: 1.</summary>
    public double speed_value;

    /// <summary>#136. Constant. Factor on the speed step per purchase. Default: 1.</summary>
    public double speed_value_multiplier;

    /// <summary>#137. Current price; multiplied by <c>speed_cost_multplier</c> after each purchase. Default: 20000.</summary>
    public double speed_cost;

    /// <summary>#138. Constant. Price factor per purchase. Default: 1000.</summary>
    public double speed_cost_multplier;

    /// <summary>#139. Speed has reached 12. Default: false.</summary>
    public bool speed_maxed;

    /// <summary>#140. Percent points added by the next purchase; multiplied by its multiplier after each. Default: 1.</summary>
    public double critical_chance_value;

    /// <summary>#141. Constant. Factor on the step per purchase. Default: 1.</summary>
    public double critical_chance_value_multiplier;

    /// <summary>#142. Current price; multiplied by its multiplier after each purchase. Default: 34400.</summary>
    public double critical_chance_cost;

    /// <summary>#143. Constant. Price factor per purchase. Default: 3.5.</summary>
    public double critical_chance_cost_multiplier;

    /// <summary>#144. Critical-chance purchases made; counted only. Default: 0.</summary>
    public double critical_chance_purchases;

    /// <summary>#145. Critical chance has reached 100 %. Default: false.</summary>
    public bool critical_chance_maxed;

    /// <summary>#146. Added to <c>critical_damage</c> by the next purchase; multiplied by its multiplier after each. Default: 0.1.</summary>
    public double critical_damage_value;

    /// <summary>#147. Constant. Factor on the step per purchase. Default: 1.</summary>
    public double critical_damage_value_multiplier;

    /// <summary>#148. Current price; multiplied by its multiplier after each purchase. Default: 95270000.</summary>
    public double critical_damage_cost;

    /// <summary>#149. Constant. Price factor per purchase. Default: 9.</summary>
    public double critical_damage_cost_multplier;

    /// <summary>#150. Subtracted from <c>knockback</c> by the next purchase; multiplied by its multiplier after each. Default: 0.5.</summary>
    public double player_knockback_value;

    /// <summary>#151. Constant. Factor on the step per purchase. Default: 1.</summary>
    public double player_knockback_value_multiplier;

    /// <summary>#152. Current price; multiplied by its multiplier after each purchase. Default: 80000.</summary>
    public double player_knockback_cost;

    /// <summary>#153. Constant. Price factor per purchase. Default: 6.4.</summary>
    public double player_knockback_cost_multplier;

    /// <summary>#154. Knockback has reached 7. Default: false.</summary>
    public bool knockback_maxed;

    /// <summary>#155. Constant. Base of the gold multiplier step; the rebirth gold-skill value is added to it. Default: 0.1.</summary>
    public double gold_multiplier_base_value;

    /// <summary>#156. Constant. Growth base of the step per purchase. Default: 1.08.</summary>
    public double gold_multiplier_value_multiplier;

    /// <summary>#157. Constant. Price base of the gold multiplier before the rebirth gold-skill discount. Default: 150000.</summary>
    public double gold_multiplier_base_cost;

    /// <summary>#158. Constant. Growth base of the price per purchase. Default: 9.1.</summary>
    public double gold_multiplier_cost_multplier;

    /// <summary>#159. Carried in the file; never set or read. Default: false.</summary>
    public bool gold_multiplier_maxed;

    /// <summary>#160. Gold-multiplier purchases made; the exponent of both its price and its step. Default: 0.</summary>
    public double gold_multiplier_cost_multplier_purchases;

    // ---- Souls and rebirth upgrades ----

    /// <summary>#161. Constant. Souls of a boss before growth. Default: 7568.</summary>
    public double rebirth_base_souls_per_boss;

    /// <summary>#162. Soul balance. Default: 0.</summary>
    public double rebirth_souls;

    /// <summary>#163. Constant. Growth base of boss souls per <c>boss_stage_killed</c>. Default: 1.11.</summary>
    public double rebirth_souls_base_multiplier;

    /// <summary>#164. Rebirths made; each rebirth step adds 1. Default: 0.</summary>
    public double total_rebirths;

    /// <summary>#165. Constant. Fraction taken off the attack-power price per level. Default: 0.03.</summary>
    public double rebirth_attack_power_discount_base_value;

    /// <summary>#166. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double rebirth_attack_power_discount_value_multiplier;

    /// <summary>#167. Constant. Price of the first level, in souls. Default: 328.</summary>
    public double rebirth_attack_power_discount_base_cost;

    /// <summary>#168. Constant. Growth base of the price. Default: 1.76.</summary>
    public double rebirth_attack_power_discount_cost_multplier;

    /// <summary>#169. Levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_attack_power_discount_purchases;

    /// <summary>#170. Constant. Cap of the total discount: the upgrade is maxed once levels × <c>rebirth_attack_power_discount_base_value</c> reach it. Default: 0.3.</summary>
    public double rebirth_attack_power_discount_maxed_value;

    /// <summary>#171. The discount has reached its cap; a rebirth carries it over. Default: false.</summary>
    public bool rebirth_attack_power_discount_maxed;

    /// <summary>#172. Constant. Fraction added to each attack purchase per level. Default: 0.1.</summary>
    public double rebirth_attack_power_increase_base_value;

    /// <summary>#173. Carried in the file; no rule reads or changes it. Default: 1.07.</summary>
    public double rebirth_attack_power_increase_value_multiplier;

    /// <summary>#174. Constant. Price of the first level, in souls. Default: 2500.</summary>
    public double rebirth_attack_power_increase_base_cost;

    /// <summary>#175. Constant. Growth base of the price. Default: 1.45.</summary>
    public double rebirth_attack_power_increase_cost_multplier;

    /// <summary>#176. Levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_attack_power_increase_purchases;

    /// <summary>#177. Constant. Fraction added to each hit-point purchase per level. Default: 0.015.</summary>
    public double rebirth_max_hp_increase_base_value;

    /// <summary>#178. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double rebirth_max_hp_increase_value_multiplier;

    /// <summary>#179. Constant. Price of the first level, in souls. Default: 760.</summary>
    public double rebirth_max_hp_increase_base_cost;

    /// <summary>#180. Constant. Growth base of the price. Default: 1.24.</summary>
    public double rebirth_max_hp_increase_cost_multplier;

    /// <summary>#181. Levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_max_hp_increase_purchases;

    /// <summary>#182. Constant. Fraction added to enemy gold per level. Default: 0.3.</summary>
    public double rebirth_gold_multiplier_base_value;

    /// <summary>#183. Carried in the file; no rule reads or changes it. Default: 1.09.</summary>
    public double rebirth_gold_multiplier_value_multiplier;

    /// <summary>#184. Constant. Price of the first level, in souls. Default: 49872.</summary>
    public double rebirth_gold_multiplier_base_cost;

    /// <summary>#185. Constant. Growth base of the price. Default: 1.11.</summary>
    public double rebirth_gold_multiplier_cost_multplier;

    /// <summary>#186. Levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_gold_multiplier_purchases;

    /// <summary>#187. Constant. Value base of the gold skill: with L levels the skill adds this × <c>rebirth_gold_multiplier_upgrade_value_multiplier</c> ^ L to the gold-multiplier step. Default: 0.03.</summary>
    public double rebirth_gold_multiplier_upgrade_base_value;

    /// <summary>#188. Constant. Growth base of the gold-skill value. Default: 1.25.</summary>
    public double rebirth_gold_multiplier_upgrade_value_multiplier;

    /// <summary>#189. Constant. Fraction taken off the gold-multiplier base price per gold-skill level, compounding. Default: 0.05.</summary>
    public double rebirth_gold_multiplier_upgrade_base_value_subcost;

    /// <summary>#190. Constant. Price of the first level, in souls. Default: 17538.</summary>
    public double rebirth_gold_multiplier_upgrade_base_cost;

    /// <summary>#191. Constant. Growth base of the price. Default: 1.32.</summary>
    public double rebirth_gold_multiplier_upgrade_cost_multplier;

    /// <summary>#192. Gold-skill levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_gold_multiplier_upgrade_purchases;

    /// <summary>#193. Constant. Fraction added to boss souls per level. Default: 0.025.</summary>
    public double rebirth_more_souls_base_value;

    /// <summary>#194. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double rebirth_more_souls_value_multiplier;

    /// <summary>#195. Constant. Price of the first level, in souls. Default: 265.</summary>
    public double rebirth_more_souls_base_cost;

    /// <summary>#196. Constant. Growth base of the price. Default: 1.11.</summary>
    public double rebirth_more_souls_multplier;

    /// <summary>#197. Levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_more_souls_purchases;

    /// <summary>#198. Constant. Stages skipped per level: a new run starts at stage 1 + this × levels. Default: 1.</summary>
    public double rebirth_initial_stage_base_value;

    /// <summary>#199. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double rebirth_initial_stage_value_multiplier;

    /// <summary>#200. Constant. Price of the first level, in souls. Default: 7840.</summary>
    public double rebirth_initial_stage_base_cost;

    /// <summary>#201. Constant. Growth base of the price. Default: 1.27.</summary>
    public double rebirth_initial_stage_multplier;

    /// <summary>#202. Levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_initial_stage_purchases;

    /// <summary>#203. Constant. Fraction added to gems per level. Default: 0.05.</summary>
    public double rebirth_gem_drop_base_value;

    /// <summary>#204. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double rebirth_gem_drop_value_multiplier;

    /// <summary>#205. Constant. Price of the first level, in souls. Default: 165.</summary>
    public double rebirth_gem_drop_base_cost;

    /// <summary>#206. Constant. Growth base of the price. Default: 1.11.</summary>
    public double rebirth_gem_drop_multplier;

    /// <summary>#207. Levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_gem_drop_purchases;

    /// <summary>#208. Constant. Fragments added at each monster level-up, per level. Default: 0.1.</summary>
    public double rebirth_extra_fragments_base_value;

    /// <summary>#209. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double rebirth_extra_fragments_value_multiplier;

    /// <summary>#210. Constant. Price of the first level, in souls. Default: 4300.</summary>
    public double rebirth_extra_fragments_base_cost;

    /// <summary>#211. Constant. Growth base of the price. Default: 1.26.</summary>
    public double rebirth_extra_fragments_multplier;

    /// <summary>#212. Levels bought; a rebirth carries it over. Default: 0.</summary>
    public double rebirth_extra_fragments_purchases;

    // ---- Monster shop ----

    /// <summary>#213. Fragment balance; fragments pay for pet summons. Default: 0.</summary>
    public double monster_fragments;

    /// <summary>#214. Constant. Fraction added to the gold of an enemy of a kind per level of that kind. Default: 0.05.</summary>
    public double monster_gold_bonus;

    /// <summary>#215. Constant. Fraction added to the gems of an enemy of a kind per level of that kind. Default: 0.1.</summary>
    public double monster_gemsbonus;

    /// <summary>#216. Carried in the file; no rule reads or changes it. Default: 1.</summary>
    public double monster_fragments_bonus;

    /// <summary>#217. Constant. Fraction added to the hit points of an enemy of a kind per level of that kind. Default: 0.03.</summary>
    public double monster_hp_bonus;

    /// <summary>#218. Constant. Fraction added to the damage of an enemy of a kind per level of that kind. Default: 0.02.</summary>
    public double monster_attack_bonus;

    /// <summary>#219. Constant. Percent added to every boss's hit points per level summed over the five kinds. Default: 0.9.</summary>
    public double monster_boss_hp_bonus;

    /// <summary>#220. Constant. Experience for the first level; the next level of a kind needs this × <c>monster_needed_exp_multiplier</c> ^ its level. Default: 47.</summary>
    public double monster_needed_exp;

    /// <summary>#221. Constant. Growth base of the experience needed. Default: 1.15.</summary>
    public double monster_needed_exp_multiplier;

    /// <summary>#222. Constant. Experience that one kill gives its kind, per stage: a kill gives this × <c>current_stage</c>. Default: 1.</summary>
    public double monster_exp_bonus;

    /// <summary>#223. Constant. Fragments per zone paid at a level-up: the level pays this × <c>current_zone</c> plus the pets' and rebirth fragment bonuses. Default: 1.</summary>
    public double pet_fragment_multiplier;

    /// <summary>#224. Fairy experience collected. Default: 0.</summary>
    public double monster_fairy_current_exp;

    /// <summary>#225. Fairy level. Default: 0.</summary>
    public double monster_fairy_level;

    /// <summary>#226. Golem experience collected. Default: 0.</summary>
    public double monster_golem_current_exp;

    /// <summary>#227. Golem level. Default: 0.</summary>
    public double monster_golem_level;

    /// <summary>#228. Plant experience collected. Default: 0.</summary>
    public double monster_plant_current_exp;

    /// <summary>#229. Plant level. Default: 0.</summary>
    public double monster_plant_level;

    /// <summary>#230. Animal experience collected. Default: 0.</summary>
    public double monster_animal_current_exp;

    /// <summary>#231. Animal level. Default: 0.</summary>
    public double monster_animal_level;

    /// <summary>#232. Spirit experience collected. Default: 0.</summary>
    public double monster_spirit_current_exp;

    /// <summary>#233. Spirit level. Default: 0.</summary>
    public double monster_spirit_level;

    /// <summary>#234. Carried in the file; no rule reads or changes it. Default: 0.</summary>
    public double monster_boss_current_exp;

    /// <summary>#235. Carried in the file; no rule reads or changes it. Default: 0.</summary>
    public double monster_boss_level;

    // ---- Counters and run end ----

    /// <summary>#236. Normal enemies killed; a rebirth carries it over. Default: 0.</summary>
    public double monster_killed;

    /// <summary>#237. Bosses killed; a rebirth carries it over. Default: 0.</summary>
    public double bosses_killed;

    /// <summary>#238. True in the record that a confirmed rebirth writes; the next start-up then opens the rebirth shop. Default: false.</summary>
    public bool completed_run;

    /// <summary>A record with every default.</summary>
    public serializable_data()
    {
        current_zone = 1;
        current_stage = 1;
        current_substage = 1;
        enemies_per_stage = 6;
        stages_per_zone = 20;
        gold_base = 11100;
        gold_base_multiplier = 1.38;
        total_gold_multiplier_upgrade = 1f;
        boss_gold_multplier = 1.0;
        upgrade_stage_bonus = 1f;
        equipment_gold_find_upgrade = 1f;
        current_zone_index = 1;
        last_date = "none";
        is_new_game = true;
        character_hp = 2935.0;
        character_max_hp_base = 2935.0;
        character_damage = 2275.0;
        critical_chance = 8f;
        critical_damage = 2f;
        knockback = 16f;
        speed = 5f;
        gem_enemy_hp_reduction_value = 1.0;
        gem_enemy_hp_reduction_cost_multiplier = 1.76;
        base_gem_enemy_hp_reduction_cost = 50.0;
        base_gem_enemy_hp_reduction_max_level = 50.0;
        blue_gem_enemy_hp_reduction_cost = 50.0;
        red_gem_enemy_hp_reduction_cost = 50.0;
        yellow_gem_enemy_hp_reduction_cost = 50.0;
        yellow_gem_enemy_treasure_gold_chest_chance = 1.0;
        gold_enemy_chance_value_base = 0.25;
        gold_enemy_chance_value = 3.0;
        gold_enemy_chance_value_multiplier = 1.0;
        gold_enemy_chance_cost_base = 74.0;
        gold_enemy_chance_cost = 74.0;
        gold_enemy_chance_cost_multiplier = 1.45;
        gold_enemy_chance_max_level = 20.0;
        green_gem_enemy_hp_reduction_cost = 50.0;
        is_first_world_pet_summoned = true;
        pet_zone_scaling = 1.11;
        pet_1_attacks_per_second = 2.0;
        pet_2_attacks_per_second = 2.0;
        blue_pet_gem_cost = 2800.0;
        blue_pet_fragment_cost = 54.0;
        blue_pet_cost_gem_multiplier = 1.61;
        blue_pet_cost_fragment_multiplier = 1.3;
        red_pet_gem_cost = 2800.0;
        red_pet_fragment_cost = 54.0;
        red_pet_cost_gem_multiplier = 1.61;
        red_pet_cost_fragment_multiplier = 1.3;
        yellow_pet_gem_cost = 2800.0;
        yellow_pet_fragment_cost = 54.0;
        yellow_pet_cost_gem_multiplier = 1.61;
        yellow_pet_cost_fragment_multiplier = 1.3;
        green_pet_gem_cost = 2800.0;
        green_pet_fragment_cost = 54.0;
        green_pet_cost_gem_multiplier = 1.61;
        green_pet_cost_fragment_multiplier = 1.3;
        attack_power_base_value = 200.0;
        attack_power_value_multiplier = 1.38;
        attack_power_base_cost = 145271.0;
        attack_power_cost_multplier = 1.61;
        character_max_hp_value_base = 172.0;
        character_max_hp_value_multiplier = 1.39;
        character_max_hp_base_cost = 41856.0;
        character_max_hp_cost_multplier = 1.61;
        character_dodge_value_base = 0.5;
        character_dodge_value_multiplier = 1.0;
        character_dodge_base_cost = 650.0;
        character_dodge_cost_multplier = 7.1;
        character_dodge_max_level = 40.0;
        speed_value = 1.0;
        speed_value_multiplier = 1.0;
        speed_cost = 20000.0;
        speed_cost_multplier = 1000.0;
        critical_chance_value = 1.0;
        critical_chance_value_multiplier = 1.0;
        critical_chance_cost = 34400.0;
        critical_chance_cost_multiplier = 3.5;
        critical_damage_value = 0.1;
        critical_damage_value_multiplier = 1.0;
        critical_damage_cost = 95270000.0;
        critical_damage_cost_multplier = 9.0;
        player_knockback_value = 0.5;
        player_knockback_value_multiplier = 1.0;
        player_knockback_cost = 80000.0;
        player_knockback_cost_multplier = 6.4;
        gold_multiplier_base_value = 0.1;
        gold_multiplier_value_multiplier = 1.08;
        gold_multiplier_base_cost = 150000.0;
        gold_multiplier_cost_multplier = 9.1;
        rebirth_base_souls_per_boss = 7568.0;
        rebirth_souls_base_multiplier = 1.11;
        rebirth_attack_power_discount_base_value = 0.03;
        rebirth_attack_power_discount_value_multiplier = 1.0;
        rebirth_attack_power_discount_base_cost = 328.0;
        rebirth_attack_power_discount_cost_multplier = 1.76;
        rebirth_attack_power_discount_maxed_value = 0.3;
        rebirth_attack_power_increase_base_value = 0.1;
        rebirth_attack_power_increase_value_multiplier = 1.07;
        rebirth_attack_power_increase_base_cost = 2500.0;
        rebirth_attack_power_increase_cost_multplier = 1.45;
        rebirth_max_hp_increase_base_value = 0.015;
        rebirth_max_hp_increase_value_multiplier = 1.0;
        rebirth_max_hp_increase_base_cost = 760.0;
        rebirth_max_hp_increase_cost_multplier = 1.24;
        rebirth_gold_multiplier_base_value = 0.3;
        rebirth_gold_multiplier_value_multiplier = 1.09;
        rebirth_gold_multiplier_base_cost = 49872.0;
        rebirth_gold_multiplier_cost_multplier = 1.11;
        rebirth_gold_multiplier_upgrade_base_value = 0.03;
        rebirth_gold_multiplier_upgrade_value_multiplier = 1.25;
        rebirth_gold_multiplier_upgrade_base_value_subcost = 0.05;
        rebirth_gold_multiplier_upgrade_base_cost = 17538.0;
        rebirth_gold_multiplier_upgrade_cost_multplier = 1.32;
        rebirth_more_souls_base_value = 0.025;
        rebirth_more_souls_value_multiplier = 1.0;
        rebirth_more_souls_base_cost = 265.0;
        rebirth_more_souls_multplier = 1.11;
        rebirth_initial_stage_base_value = 1.0;
        rebirth_initial_stage_value_multiplier = 1.0;
        rebirth_initial_stage_base_cost = 7840.0;
        rebirth_initial_stage_multplier = 1.27;
        rebirth_gem_drop_base_value = 0.05;
        rebirth_gem_drop_value_multiplier = 1.0;
        rebirth_gem_drop_base_cost = 165.0;
        rebirth_gem_drop_multplier = 1.11;
        rebirth_extra_fragments_base_value = 0.1;
        rebirth_extra_fragments_value_multiplier = 1.0;
        rebirth_extra_fragments_base_cost = 4300.0;
        rebirth_extra_fragments_multplier = 1.26;
        monster_gold_bonus = 0.05;
        monster_gemsbonus = 0.1;
        monster_fragments_bonus = 1.0;
        monster_hp_bonus = 0.03;
        monster_attack_bonus = 0.02;
        monster_boss_hp_bonus = 0.9;
        monster_needed_exp = 47.0;
        monster_needed_exp_multiplier = 1.15;
        monster_exp_bonus = 1.0;
        pet_fragment_multiplier = 1.0;
    }
}
