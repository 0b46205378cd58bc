-- Gaps between full-screen ads, in whole seconds, for a histogram against the pacing interval.
SELECT FLOOR(gap_seconds) AS gap_seconds, COUNT(*) AS interstitials
FROM ad_gaps
GROUP BY FLOOR(gap_seconds)
ORDER BY gap_seconds;
